/*
 * Plays the flip as one timed sequence: the spatula is taken out of the child's hand and tilted,
 * the raw side shrinks while the fried side grows, and the spatula returns to rest. After 3.5 more
 * seconds the fried patty hops and can then be carried to the plate. Petty_Coll comes first, since
 * it gives the spatula its collider and drag handle.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The spatula touching the patty in the pan: it flips the patty to its fried side and goes back to rest.</summary>
public sealed class Spoon_Petty_Coll : NamedTriggerZone
{
    public const int SpoonWorkingOrder = 21;
    public const int SpoonRestOrder = 30;

    public GameObject? Simple_Petty;
    public GameObject? Ready_Petty;
    public GameObject? Plate_Indi;
    public GameObject? Spoon_Drag;
    public GameObject? Spoon_Indi;
    public GameObject? Loading_Panel;
    public GameObject? Loading_Bar_Front;
    public ParticleEffect? Smoke_P;
    public AudioSource? Bounce_s;
    public AudioSource? Fry_s;

    // The spatula must rest a moment on the patty before it counts as a turn.
    protected override float WaitBeforeMatch => 0.1f;

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        // Without a spatula the entry ends before anything has changed.
        if (Spoon_Drag is null) yield break;
        StationMoves.Hide(Spoon_Indi);
        StationMoves.SetCollider(Spoon_Drag, false);
        // The handle goes before the tweens below, so that dragging or its snap-back does not pull
        // against them.
        StationHandles.RemoveDragHandle(Spoon_Drag);
        SetOrder(Spoon_Drag, SpoonWorkingOrder);
        StationMoves.SetCollider(GameObject, false);
        Engine.Tweens.MoveLocal(Spoon_Drag, new Vector3(-0.9f, 0.3f, 0), 0.1f);
        Spoon_Drag.Transform.LocalScale = Vector3.One;
        StationCheer.Call(Engine, "Celebration_s");
        yield return Wait.Seconds(0.3f);
        // Only z changes between the two rotations: 3 degrees here, then back to 0 after the 0.3
        // seconds this tween takes.
        Engine.Tweens.RotateLocal(Spoon_Drag, new Vector3(1, 1, 3), 0.3f);
        Bounce_s?.Play();
        StationMoves.SetAnimator(Ready_Petty, true);
        if (Simple_Petty is not null) Engine.Tweens.Scale(Simple_Petty, new Vector3(0.35f, 0, 0), 0.3f);
        if (Ready_Petty is not null)
        {
            Ready_Petty.SetActive(true);
            Engine.Tweens.Scale(Ready_Petty, new Vector3(0.72f, 0.77f, 0), 0.3f);
        }
        StationMoves.Show(Loading_Panel);
        StationMoves.SetAnimator(Loading_Bar_Front, true);
        Smoke_P?.Play();
        yield return Wait.Seconds(0.3f);
        Engine.Tweens.RotateLocal(Spoon_Drag, new Vector3(1, 1, 0), 0.3f);
        yield return Wait.Seconds(1f);
        Engine.Tweens.MoveLocal(Spoon_Drag, new Vector3(-4.88f, -0.73f, 0), 0.5f);
        Engine.Tweens.Scale(Spoon_Drag, new Vector3(0.7f, 0.7f, 1), 0.5f);
        SetOrder(Spoon_Drag, SpoonRestOrder);
        yield return Wait.Seconds(3.5f);
        Fry_s?.Stop();
        StationMoves.Hide(Loading_Panel);
        // Without a fried patty the routine stops here, with the sound and panel already off but
        // the plate hint never shown.
        if (Ready_Petty is null) yield break;
        Engine.Tweens.MoveLocalY(Ready_Petty, 0.76f, 0.3f);
        yield return Wait.Seconds(0.3f);
        // The wait above equals the upward tween's 0.3 seconds, so the two y moves follow each
        // other without overlapping.
        Engine.Tweens.MoveLocalY(Ready_Petty, -0.3f, 0.3f);
        yield return Wait.Seconds(0.3f);
        StationMoves.SetAnimator(Ready_Petty, false);
        StationMoves.Show(Plate_Indi);
        Petty_Fry_Burger_Main._inst?.Vo_Putt_Petty_in_Plate?.Play();
        // Switched on only after the hop, so the patty is not picked up in mid-air.
        StationMoves.SetCollider(Ready_Petty, true);
        Engine.Log.Info("o_Putt_Petty_in_Plate");
    }

    private static void SetOrder(GameObject obj, int order)
    {
        var r = obj.GetComponent<SpriteRenderer>();
        if (r is not null) r.SortingOrder = order;
    }
}
