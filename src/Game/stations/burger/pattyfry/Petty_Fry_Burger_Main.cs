using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The frying station: the stove knob lights the fire and brings the oil bottle in.</summary>
[ProcessWideState]
public sealed class Petty_Fry_Burger_Main : Behaviour
{
    public static readonly Vector3 OilBottleReadyPosition = new(3.96f, 2f, 0f);

    public static Petty_Fry_Burger_Main? _inst;

    public GameObject? On_Btn;
    public GameObject? Off_Btn;
    public GameObject? Oil_Bottle;
    public GameObject? Fire;
    public GameObject? Indication_Stove_Btn;
    public GameObject? Indication_Oil_Bottle;
    public AudioSource? Fire_s;
    public GameObject? Next_Btn;
    public AudioSource? Vo_Add_Oil;
    public AudioSource? Vo_Put_Petty_Frying;
    public AudioSource? Vo_Change_The_Petty_Side;
    public AudioSource? Vo_Putt_Petty_in_Plate;

    /// <summary>The raw patties on the board, first to last.</summary>
    public GameObject[] Raw_Patties = [];

    /// <summary>How many patties this visit fries: as many as the dough board made.</summary>
    public int PattiesToFry { get; private set; } = Plate_Petty_Coll.PattiesPerBatch;

    /// <summary>The patties to fry in the station that is live, a full batch without one.</summary>
    public static int ToFry => _inst is { } main && main.IsAlive() ? main.PattiesToFry : Plate_Petty_Coll.PattiesPerBatch;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        Plate_Petty_Coll.count = 0;
        Oil_Bottle_Coll.count = 0;
        if (Raw_Patties.Length == 0) return;
        PattiesToFry = Math.Clamp(Ready_Dough_Plate_Coll.Made, 1, Raw_Patties.Length);
        for (var i = PattiesToFry; i < Raw_Patties.Length; i++) Raw_Patties[i].SetActive(false);
    }

    /// <summary>The stove knob's sprite-button message.</summary>
    public void Stove_Btn() => StartRoutine(StoveOn());

    private System.Collections.IEnumerator StoveOn()
    {
        yield return Wait.Seconds(0.01f);
        StationMoves.Hide(Off_Btn);
        StationMoves.Show(On_Btn);
        StationMoves.Hide(Indication_Stove_Btn);
        if (Oil_Bottle is not null) Engine.Tweens.MoveLocal(Oil_Bottle, OilBottleReadyPosition, 1f);
        StationMoves.Show(Fire);
        Fire_s?.Play();
        StationCheer.Call(Engine, "Celebration_New_S", 6);
        yield return Wait.Seconds(1f);
        StationMoves.Show(Indication_Oil_Bottle);
        Vo_Add_Oil?.Play();
    }
}
