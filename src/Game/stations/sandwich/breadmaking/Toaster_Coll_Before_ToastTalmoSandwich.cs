/*
 * Toasts one raw slice when it meets the toaster zone. Matches filters the contact by name, then
 * MatchedEntry runs a timed sequence: 0.5 s sliding in, 3 s toasting and 0.7 s rising, about 4.2 s
 * in all. The raw slice is this object; the toast is a separate one, In_Item, which can be picked
 * up only at the end. The static count is shared by the slices, and each Start zeroes it.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// A raw slice reaching the toaster: it slides into its slot and vanishes, the toaster hums, smokes and fills
/// its bar for three seconds, then the toasted twin pops up, ready to be carried. The first toast speaks.
/// </summary>
[ProcessWideState]
public sealed class Toaster_Coll_Before_ToastTalmoSandwich : TriggerZone
{
    public const string ToasterZoneName = "Toaster_Collider";
    public const float ToastSeconds = 3f;

    /// <summary>Slices toasted in this scene.</summary>
    public static int count;

    public string _Game_Obj = "";
    public float pose_x_game_obj;
    public float pose_y_game_obj;
    public GameObject? Anim_Obj;
    public GameObject? In_Item;
    public float In_Item_Pose;
    public GameObject? Loading_Bar_Item;
    public GameObject? Front_Bar;
    public ParticleEffect? Smoke_Particle;
    public GameObject? Current_Indication;
    public GameObject? Next_Indication;
    public AudioSource? Vo_Ready_Toast;
    public AudioSource? Toaster_S;
    public AudioSource? Toaster_Done;

    internal static void ResetStatics() => count = 0;

    protected override void Start() => count = 0;

    public override bool Matches(BoxCollider other) => ZoneMatch.Names(GameObject, other.GameObject, _Game_Obj, ToasterZoneName);

    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        SandwichKit.Cheer?.Celebration_s();
        // Locked before the slide begins, so the slice can't be dragged away or enter the zone
        // again.
        SandwichKit.SetCollider(GameObject, false);
        if (GetComponent<Drag_Toaster_SWTalmoSandwich>() is { } drag) Engine.Destroy(drag);
        Engine.Tweens.Move(GameObject, new Vector3(pose_x_game_obj, pose_y_game_obj, 0f), 0.5f);
        Current_Indication?.SetActive(false);
        Toaster_S?.Play();
        // Matches the length of the slide, so the slice vanishes only once it has reached its
        // slot.
        yield return Wait.Seconds(0.5f);

        Smoke_Particle?.Play();
        // Zero scale hides the slice but leaves its object active while this routine goes on.
        Transform.LocalScale = Vector3.Zero;
        Loading_Bar_Item?.SetActive(true);
        if (Front_Bar?.GetComponent<Animator>() is { } bar) bar.Enabled = true;
        if (Anim_Obj is not null)
        {
            Anim_Obj.SetActive(true);
            if (Anim_Obj.GetComponent<Animator>() is { } works)
            {
                works.Restart();
                works.Enabled = true;
            }
        }
        yield return Wait.Seconds(ToastSeconds);

        Toaster_Done?.Play();
        if (In_Item is not null) Engine.Tweens.MoveLocalY(In_Item, In_Item_Pose, 0.7f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.7f);

        // Waits for the 0.7 s rise to end, so the toast can't be grabbed on its way up.
        SandwichKit.SetCollider(In_Item, true);
        Loading_Bar_Item?.SetActive(false);
        Next_Indication?.SetActive(true);
        // Counted on finishing, not on entry: if two slices overlap, the one done first triggers
        // the voice.
        count++;
        if (count == 1) Vo_Ready_Toast?.Play();
    }
}
