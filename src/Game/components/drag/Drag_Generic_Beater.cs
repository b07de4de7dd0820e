using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The beater of the beater bowl: a clamped handle that tilts when picked up. Mixing runs only while it is
/// held (moved or not): every drag frame restarts it and every release pauses it.
/// The bowl station fills the three hooks below in its own part of this class.
/// </summary>
public sealed partial class Drag_Generic_Beater : ClampedDragHandle
{
    public static readonly Vector3 HeldTilt = new(0f, 0f, 36f);
    public const float TiltTime = 0.7f;

    /// <summary>The hand drawn on the beater before it is first picked up.</summary>
    public GameObject? Hand_Beater;

    /// <summary>Without a finger it is carried to the bowl and stays held there, mixing, until the next select.</summary>
    public override FocusKind FocusKind => FocusKind.CarryThenHold;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideHint(Hand_Beater, nameof(Hand_Beater));
        ShowMixingHand();
        Engine.Tweens.RotateLocal(GameObject, HeldTilt, TiltTime);
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        Anim_Meat_Play();
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        Anim_Meat_Stop();
    }

    /// <summary>Station hook, at the press: show the station's mixing hand.</summary>
    partial void ShowMixingHand();

    /// <summary>Station hook, every drag frame after the clamp: start (or keep) the mixing going.</summary>
    partial void Anim_Meat_Play();

    /// <summary>Station hook, at every release after the clamp: pause the mixing where it is.</summary>
    partial void Anim_Meat_Stop();
}
