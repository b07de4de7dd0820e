/*
 * Runs one pour when a matching item enters the zone: the bottle vanishes, the oil spreads, and
 * after about 3.5 seconds the next raw patty on the tray can be picked up. The static count,
 * zeroed when Petty_Fry_Burger_Main starts, links each pour to its patty. Plate_Petty_Coll brings
 * the bottle back once a patty is plated and more are due.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The oil bottle over the pan: oil pours, and the next raw patty on the tray can be carried.</summary>
[ProcessWideState]
public sealed class Oil_Bottle_Coll : NamedTriggerZone
{
    public const int Pours = 3;

    public GameObject? Active_Anim;
    public GameObject? Active_Item;
    public GameObject? Current_Indication;
    public GameObject? Next_Indication;
    public GameObject[] Trey_Petty = [];
    public AudioSource? Oil_Filling_s;

    /// <summary>Pours in this visit.</summary>
    public static int count;

    internal static void ResetStatics() => count = 0;

    // The count starts over with the station (Petty_Fry_Burger_Main).

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        StationMoves.Hide(Current_Indication);
        StationMoves.SetCollider(GameObject, false);
        Transform.LocalScale = Vector3.Zero;
        if (Active_Anim is not null)
        {
            Active_Anim.SetActive(true);
            Active_Anim.GetComponent<Animator>()?.Restart();
        }
        StationCheer.Call(Engine, "Celebration_s");
        yield return Wait.Seconds(0.4f);
        Oil_Filling_s?.Play();
        yield return Wait.Seconds(0.3f);
        if (Active_Item is not null)
        {
            Active_Item.SetActive(true);
            Engine.Tweens.Scale(Active_Item, new Vector3(1, 1, 0), 2f);
        }
        StationCheer.Call(Engine, "P_End");
        StationCheer.Call(Engine, "P_V_FX_Thin_Star");
        StationCheer.Call(Engine, "Part_s");
        yield return Wait.Seconds(2.8f);
        Oil_Filling_s?.Stop();
        StationMoves.Show(Next_Indication);
        count++;
        Engine.Log.Info("oil-bottle" + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Petty_Fry_Burger_Main._inst?.Vo_Put_Petty_Frying?.Play();
        // The count is already raised, so pour 1 frees patty 0. This must come before the reset
        // below, which would make the index -1.
        if (count <= Pours && count - 1 < Trey_Petty.Length) StationMoves.SetCollider(Trey_Petty[count - 1], true);
        // The last pour is the smaller of Pours and the patties to fry: with 2 patties,
        // Math.Min(3, 2) = 2, so the second pour cheers and the count returns to 0.
        if (count == Math.Min(Pours, Petty_Fry_Burger_Main.ToFry))
        {
            count = 0;
            StationCheer.Call(Engine, "Task_Cmp_S");
        }
        yield return Wait.Seconds(0.1f);
    }
}
