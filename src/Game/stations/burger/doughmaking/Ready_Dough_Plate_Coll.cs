using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A finished patty reaching the plate; the first one already lets the child move on.</summary>
[ProcessWideState]
public sealed class Ready_Dough_Plate_Coll : NamedTriggerZone
{
    public const int PattiesPerBatch = 3;

    public GameObject? Active_Meat_In_Plate;
    public GameObject? Plate_Indi;
    public GameObject? Trey_Collider;
    public GameObject? Bowl_Indi;
    public GameObject? Next_Bowl_Dough;
    public AudioSource? Drag_s;

    /// <summary>Patties on the plate in this visit.</summary>
    public static int count;

    /// <summary>
    /// Patties the child made at the last visit of the dough board (the first one already lets the child go
    /// on); the frying station lays out that many. A full batch when the board was not visited.
    /// </summary>
    public static int Made = PattiesPerBatch;

    internal static void ResetStatics()
    {
        count = 0;
        Made = PattiesPerBatch;
    }

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        Transform.LocalScale = Vector3.Zero;
        StationMoves.SetCollider(GameObject, false);
        Made++;
        if (Active_Meat_In_Plate is not null)
        {
            Active_Meat_In_Plate.SetActive(true);
            StationMoves.LocalJump(Active_Meat_In_Plate, 1f, 1f);
        }
        StationMoves.Hide(Plate_Indi);
        Drag_s?.Play();
        StationCheer.Call(Engine, "Celebration_New_S", 3);
        yield return Wait.Seconds(1f);
        StationMoves.Show(Trey_Collider);
        if (count <= 1)
        {
            StationMoves.Show(Bowl_Indi);
            StationMoves.SlideIn(Dough_Making_Burger._inst?.Next_Btn, 1.5f);
        }
        StationMoves.SetCollider(Next_Bowl_Dough, true);
        count++;
        Engine.Log.Info("Count" + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (count == PattiesPerBatch)
        {
            StationCheer.Call(Engine, "P_Star_2");
            StationCheer.Call(Engine, "New_P_Confetty");
            StationCheer.Call(Engine, "Task_Cmp_S");
            count = 0;
        }
        yield return Wait.Seconds(0.1f);
    }
}
