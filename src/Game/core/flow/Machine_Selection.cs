/*
 * Slides the two machine choices in, then turns a tap into a stored choice and a delayed scene
 * change. Machine_Btn writes the number to the shared GameManager, locks both buttons, and
 * schedules Scene_Load, which opens the meat mixing scene. The home buttons set that same number
 * back to 0.
 */
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// Choose the meat machine: 1 the push-button machine, 2 the hand-crank machine. The first tap takes
/// both buttons away so a second, quick tap cannot change the choice.
/// </summary>
public sealed class Machine_Selection : Behaviour
{
    public const float SecondsBeforeMixing = 0.7f;

    public GameObject? _Machine_Btn;
    public GameObject? _Machine_Handle;
    public GameObject? Handle_Machine;
    public GameObject? Btn_Machine;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (SoundManager_Own_KV.HasLive) SoundManager_Own_KV.Instance!.New_P_Confetty();
        if (Handle_Machine is not null) Engine.Tweens.MoveLocal(Handle_Machine, new Vector3(-214, 0, 0), 1f).SetEase(Ease.OutBounce);
        if (Btn_Machine is not null) Engine.Tweens.MoveLocal(Btn_Machine, new Vector3(303, 0, 0), 1f).SetEase(Ease.OutBounce);
    }

    public void Machine_Btn(int btn)
    {
        GameManager.Instance._G_Machine = btn;
        Engine.Log.Info("Machine " + btn.ToString(CultureInfo.InvariantCulture));
        Disable(_Machine_Btn);
        Disable(_Machine_Handle);
        if (SoundManager_Own_KV.HasLive)
        {
            SoundManager_Own_KV.Instance!.Celebration_s();
            SoundManager_Own_KV.Instance!.P_Hit_Boom();
        }
        // Scheduled by method name, so Scene_Load must stay callable without arguments. The 0.7 s
        // wait keeps this scene open while the celebration plays.
        Invoke(nameof(Scene_Load), SecondsBeforeMixing);
    }

    public void Scene_Load() => Engine.Scenes.Load(SceneNames.MeatMixing);

    private static void Disable(GameObject? choice)
    {
        // A missing object or one without a Button is passed over, so a partly wired scene still
        // goes on.
        if (choice?.GetComponent<Button>() is { } button) button.Interactable = false;
    }
}
