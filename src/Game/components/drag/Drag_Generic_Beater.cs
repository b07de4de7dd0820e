using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Components;

/// <summary>
/// The beater of the beater bowl: a clamped handle that tilts when picked up. Mixing runs only while it is
/// held (moved or not): every drag frame restarts it and every release pauses it. The handle raises
/// <see cref="PickedUp"/>, <see cref="MixingPlayed"/> and <see cref="MixingStopped"/>; the bowl station that
/// places it does the mixing with the objects below, which the scene designer sets on the handle.
/// </summary>
public sealed class Drag_Generic_Beater : ClampedDragHandle
{
    public static readonly Vector3 HeldTilt = new(0f, 0f, 36f);
    public const float TiltTime = 0.7f;

    /// <summary>The hand drawn on the beater before it is first picked up.</summary>
    public GameObject? Hand_Beater;
    public GameObject? Current_Indi;
    public GameObject? Current_Meat;
    public GameObject? Meat_Anim;
    public GameObject? Bitter_Sound;
    public GameObject? Bar_Panel_Front;
    public AudioSource? Mix_s;

    /// <summary>At the press, after the hand drawn on the beater has gone.</summary>
    public event Action<Drag_Generic_Beater>? PickedUp;

    /// <summary>Every drag frame after the clamp.</summary>
    public event Action<Drag_Generic_Beater>? MixingPlayed;

    /// <summary>At every release after the clamp.</summary>
    public event Action<Drag_Generic_Beater>? MixingStopped;

    /// <summary>Without a finger it is carried to the bowl and stays held there, mixing, until the next select.</summary>
    public override FocusKind FocusKind => FocusKind.CarryThenHold;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideHint(Hand_Beater, nameof(Hand_Beater));
        PickedUp?.Invoke(this);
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

    /// <summary>Start (or keep) the mixing going.</summary>
    public void Anim_Meat_Play() => MixingPlayed?.Invoke(this);

    /// <summary>Pause the mixing where it is.</summary>
    public void Anim_Meat_Stop() => MixingStopped?.Invoke(this);
}
