using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A fried patty landing on the plate; for the first two the oil bottle comes back for the next pour.</summary>
[ProcessWideState]
public sealed class Plate_Petty_Coll : NamedTriggerZone
{
    public const int PattiesPerBatch = 3;

    public GameObject? Active_Petty_In_Plate;
    public GameObject? Current_Indi;
    public GameObject? Stove_Coll;
    public GameObject? Oil_Bottle;
    public GameObject? Oil_Bottle_Indi;
    public AudioSource? Drag_s;

    /// <summary>Fried patties on the plate in this visit.</summary>
    public static int count;

    internal static void ResetStatics() => count = 0;

    // The count starts over with the station (Petty_Fry_Burger_Main); a zone that wakes later, when its patty
    // is fried, must not wipe the patties already on the plate.

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0, 0, s.Z);
        StationMoves.SetCollider(GameObject, false);
        StationMoves.Hide(Current_Indi);
        if (Active_Petty_In_Plate is not null)
        {
            Active_Petty_In_Plate.SetActive(true);
            StationMoves.LocalJump(Active_Petty_In_Plate, 1f, 1f);
        }
        Drag_s?.Play();
        var main = Petty_Fry_Burger_Main._inst;
        StationMoves.SlideIn(main?.Next_Btn, 0.5f);
        StationCheer.Call(Engine, "Task_Cmp_S");
        StationCheer.Call(Engine, "P_Star_1");
        yield return Wait.Seconds(2f);
        count++;
        Engine.Log.Info(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (count < Petty_Fry_Burger_Main.ToFry && Oil_Bottle is not null)
        {
            Engine.Tweens.Scale(Oil_Bottle, new Vector3(0.9f, 0.9f, 0), 0.01f);
            yield return Wait.Seconds(0.15f);
            StationMoves.LocalJump(Oil_Bottle, 0.5f, 0.5f);
            yield return Wait.Seconds(0.15f);
            StationMoves.SetCollider(Oil_Bottle, true);
            StationMoves.Show(Oil_Bottle_Indi);
            StationMoves.Show(Stove_Coll);
            main?.Vo_Add_Oil?.Play();
            Engine.Log.Info("Vo_Add_Oil");
        }
        if (count == Petty_Fry_Burger_Main.ToFry)
        {
            StationMoves.SlideIn(main?.Next_Btn, 1.5f);
            count = 0;
            StationCheer.Call(Engine, "New_P_Confetty");
            StationCheer.Call(Engine, "Task_Cmp_S");
        }
    }
}
