using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Components;

/// <summary>
/// The idle hint: the hand shows after 7 s without a touch, counted from the last release, and goes away at
/// the next press. While a pop-up covers the scene it stays hidden until the next scene.
/// </summary>
[ProcessWideState]
public sealed class Wating_for_hint_script : Behaviour
{
    public const float IdleSeconds = 7f;

    /// <summary>True while a pop-up covers the scene.</summary>
    public static bool popup_value;

    private static readonly Action<bool> PopUpShown = shown => popup_value = shown;

    public GameObject? hint_hand;
    public RoutineHandle? waitingCourtine;

    internal static void ResetStatics() => popup_value = false;

    protected override void Start()
    {
        popup_value = false;
        Reference_Pop_Up_Active.PopUpShown = PopUpShown;
    }

    protected override void Update()
    {
        if (popup_value)
        {
            HideAndForget();
            return;
        }
        var input = Engine.Input;
        if (input.WasReleasedThisFrame)
        {
            Cancel();
            waitingCourtine = StartRoutine(Check_screen_touch());
        }
        else if (input.WasPressedThisFrame)
        {
            HideAndForget();
        }
    }

    public IEnumerator Check_screen_touch()
    {
        yield return Wait.Seconds(IdleSeconds);
        hint_hand?.SetActive(true);
        waitingCourtine = null;
    }

    private void HideAndForget()
    {
        if (hint_hand is { ActiveSelf: true } hand) hand.SetActive(false);
        Cancel();
    }

    private void Cancel()
    {
        if (waitingCourtine is { } pending) StopRoutine(pending);
        waitingCourtine = null;
    }
}
