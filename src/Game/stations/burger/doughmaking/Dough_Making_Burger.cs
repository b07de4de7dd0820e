using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The dough station: three balls pressed into patties on the tray and carried to the plate.</summary>
[ProcessWideState]
public sealed class Dough_Making_Burger : Behaviour
{
    public static Dough_Making_Burger? _inst;

    public GameObject? Petty_Btn_Indi;
    public GameObject? Petty_Plate_Indi;
    public GameObject? Next_Btn;
    public AudioSource? Vo_Click_On_Petty;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        Ready_Dough_Plate_Coll.count = 0;
        Ready_Dough_Plate_Coll.Made = 0;
        if (_inst is null || !_inst.IsAlive()) _inst = this;
    }
}
