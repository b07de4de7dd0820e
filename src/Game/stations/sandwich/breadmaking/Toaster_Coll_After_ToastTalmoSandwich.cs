/*
 * Settles a toasted slice once it touches the plate zone. Matches decides whether the contact
 * counts; MatchedEntry then locks the slice, stacks it and moves it to its spot. The slices share
 * two statics: count picks the spot and Sorting_Layer the drawing order. Each slice's Start resets
 * both, so the slices must have started before the first one is plated.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// A toasted slice reaching the plate: it settles there, drawn above the slice before it; the second slice
/// brings the station's next button in.
/// </summary>
[ProcessWideState]
public sealed class Toaster_Coll_After_ToastTalmoSandwich : TriggerZone
{
    public const string PlateZoneName = "Ready_Plate_Collider";
    public const int FirstSortingLayer = 5;
    public static readonly Vector3 FirstSpot = new(5.5f, -0.3f, 0f);
    public static readonly Vector3 SecondSpot = new(5.5f, 0f, 0f);

    /// <summary>Sorting order of the slice plated last.</summary>
    public static int Sorting_Layer = FirstSortingLayer;

    /// <summary>Slices plated in this scene.</summary>
    public static int count;

    public string _Game_Obj = "";
    public GameObject? Current_Indication;

    internal static void ResetStatics()
    {
        Sorting_Layer = FirstSortingLayer;
        count = 0;
    }

    protected override void Start() => ResetStatics();

    public override bool Matches(BoxCollider other) => ZoneMatch.Names(GameObject, other.GameObject, _Game_Obj, PlateZoneName);

    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        SandwichKit.Cheer?.Celebration_s();
        Current_Indication?.SetActive(false);
        // With its collider off and its drag component gone, a plated slice stays put and isn't
        // counted twice.
        SandwichKit.SetCollider(GameObject, false);
        if (GetComponent<Drag_Ready_Toaster_SWTalmoSandwich>() is { } drag) Engine.Destroy(drag);
        count++;
        // Raised before use: starting from 5, the first slice draws at 6 and the second at 7.
        Sorting_Layer++;
        SandwichKit.SetOrder(GameObject, Sorting_Layer);
        if (count == 1)
        {
            Engine.Tweens.MoveLocal(GameObject, FirstSpot, 0.5f);
        }
        else if (count == 2)
        {
            Engine.Tweens.MoveLocal(GameObject, SecondSpot, 0.5f);
            // Shorter than the 0.5 s move, so the stars and the button start while the slice is
            // still settling.
            yield return Wait.Seconds(0.3f);
            SandwichKit.Cheer?.New_P_star_Side();
            if (Toaster_Making_Main_SWTalmoSandwich._inst?.Next_Btn is { } next)
                Engine.Tweens.MoveAnchoredX(next, -30f, 0.5f).SetEase(Ease.OutBounce);
        }
    }
}
