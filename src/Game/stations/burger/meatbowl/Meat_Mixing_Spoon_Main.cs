using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The beater-bowl station: seasoning, onion and mixing; the bottles, plate and beater do the steps.</summary>
[ProcessWideState]
public sealed class Meat_Mixing_Spoon_Main : Behaviour
{
    public static Meat_Mixing_Spoon_Main? _inst;

    public GameObject? Onion_Bowl;
    public GameObject? Loading_Panel;
    public GameObject? Next_Btn;
    public AudioSource? Add_Salt;
    public AudioSource? Add_Onion;
    public AudioSource? Add_Ingrediants;
    public GameObject? Beater_Mixing_Hand;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        // A visit left after one bottle must not make the next visit's first bottle count as the second.
        Bottle_Coll.count = 0;
    }
}
