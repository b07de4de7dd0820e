using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Orders;

namespace PipKitchen.Game.Components;

/// <summary>
/// The station's idle hint: after <see cref="IdleSeconds"/> without a touch (from the scene's start or the
/// last release) a hand taps the air over the station's next thing, following it if it moves, and goes at
/// the next press. It stays away while a pop-up covers the scene or while nothing waits for the child.
/// </summary>
public sealed class IdleHintHand : Behaviour
{
    public const float IdleSeconds = Wating_for_hint_script.IdleSeconds;

    /// <summary>Where the fingertip sits against the hand picture's centre (world units).</summary>
    public static readonly Vector2 FingerOffset = new(0.35f, -0.45f);

    public NextThing? Steps;
    public GameObject? Hand;
    private SpriteRenderer? _look;
    private float _idle;
    private int _warming;

    /// <summary>The object the hand points at while it shows, else null.</summary>
    public GameObject? PointingAt { get; private set; }

    // A pop-up of the scene before leaves the flag up; each station starts with its hint allowed.
    // The hand stays active and shows by its colour, so its first appearance makes no garbage in a quiet scene.
    protected override void Start()
    {
        Wating_for_hint_script.popup_value = false;
        _look = Hand?.GetComponent<SpriteRenderer>();
        // Drawn, all but invisibly, in the first frame, so the frame's draw list has room for it before it is needed.
        if (_look is not null) _look.Color = new Color(1f, 1f, 1f, 0.002f);
        _warming = 2;
        Steps?.WarmUp();
    }

    protected override void Update()
    {
        if (_warming > 0 && --_warming == 0) Hide();
        var input = Engine.Input;
        if (Wating_for_hint_script.popup_value || input.IsDown || input.WasPressedThisFrame)
        {
            _idle = 0f;
            Hide();
            return;
        }
        _idle += Engine.Time.DeltaTime;
        if (_idle < IdleSeconds) return;
        var target = Steps?.Current;
        if (target is null || Hand is null) { Hide(); return; }
        PointingAt = target;
        var at = ScriptedPointer.CentreOf(Engine, target);
        var bob = 0.12f * MathF.Sin(Engine.Time.Time * 7f);
        Hand.Transform.Position = new Vector3(at.X + FingerOffset.X, at.Y + FingerOffset.Y + bob, Hand.Transform.Position.Z);
        if (_look is not null) _look.Color = Color.White;
    }

    private void Hide()
    {
        PointingAt = null;
        if (_look is not null) _look.Color = Color.Clear;
    }
}
