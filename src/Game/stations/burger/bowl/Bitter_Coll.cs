/*
 * Responds when the beater's head enters or leaves trigger zones at the bowl. Bitter_Coll starts
 * and pauses the mixing through BowlMixing, and Bitter_Up_Layer changes the beater's drawing
 * order. Both ignore a contact unless their own object and the zone carry the expected names, so
 * renaming either in the scene turns the reaction off.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The beater's head inside the bowl keeps the mixing running even without a drag.</summary>
[ProcessWideState]
public sealed class Bitter_Coll : Behaviour
{
    public const string OwnName = "bitter_collider";
    public const string BowlZoneName = "Bowl_Coll";

    public static Bitter_Coll? _inst;

    public GameObject? Current_Indi;
    public GameObject? Current_Meat;
    public GameObject? Meat_Anim;
    public GameObject? Bitter_Sound;
    public GameObject? Bar_Panel_Front;
    public AudioSource? Mix_s;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        // The first instance keeps the slot; a later one takes it only once the held one is no
        // longer alive.
        if (_inst is null || !_inst.IsAlive()) _inst = this;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (Name != OwnName || other.GameObject.Name != BowlZoneName) return;
        BowlMixing.Run(Current_Indi, Current_Meat, Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (Name != OwnName || other.GameObject.Name != BowlZoneName) return;
        BowlMixing.Pause(Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
    }
}

/// <summary>Draws the beater behind the bowl's front rim while its head is inside the bowl.</summary>
public sealed class Bitter_Up_Layer : Behaviour
{
    public const string UpLayerName = "up_Layer";
    public const int InsideOrder = 100;
    public const int OutsideOrder = 300;

    protected override void OnTriggerEnter(BoxCollider other) => SetOrder(other, InsideOrder);

    protected override void OnTriggerExit(BoxCollider other) => SetOrder(other, OutsideOrder);

    private void SetOrder(BoxCollider other, int order)
    {
        if (Name != Bitter_Coll.OwnName || other.GameObject.Name != UpLayerName) return;
        // Works from the parent so the whole beater changes order, not just its head. Without a
        // parent, the head's own object is used.
        var beater = Transform.Parent?.GameObject ?? GameObject;
        foreach (var r in beater.GetComponentsInChildren<SpriteRenderer>()) r.SortingOrder = order;
    }
}
