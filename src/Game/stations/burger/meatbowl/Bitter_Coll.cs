/*
 * Two trigger zones on the beater's head react as it enters and leaves parts of the bowl.
 * Bitter_Coll starts and pauses the mixing through BowlMixing, the same code the beater's drag
 * events use, while Bitter_Up_Layer changes the beater's drawing order.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The beater's head inside the bowl keeps the mixing running even without a drag.</summary>
[ProcessWideState]
public sealed class Bitter_Coll : TriggerZone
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
        // The first living instance keeps the slot; a later one takes over only when the slot is
        // empty or its holder is no longer alive.
        if (_inst is null || !_inst.IsAlive()) _inst = this;
    }

    public override bool Matches(BoxCollider other) => ZoneMatch.Names(GameObject, other.GameObject, OwnName, BowlZoneName);

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        // Entering during a drag stroke that already runs the mixing is harmless to the sound: Run
        // starts Mix_s only when it isn't playing.
        BowlMixing.Run(Current_Indi, Current_Meat, Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
        yield break;
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        // Exits are filtered by the same test as entries, so leaving an unrelated collider does
        // not pause the mixing.
        if (!Matches(other)) return;
        BowlMixing.Pause(Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
    }
}

/// <summary>Draws the beater behind the bowl's front rim while its head is inside the bowl.</summary>
public sealed class Bitter_Up_Layer : TriggerZone
{
    public const string UpLayerName = "up_Layer";
    public const int InsideOrder = 100;
    public const int OutsideOrder = 300;

    public override bool Matches(BoxCollider other) => ZoneMatch.Names(GameObject, other.GameObject, Bitter_Coll.OwnName, UpLayerName);

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        SetOrder(InsideOrder);
        yield break;
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (Matches(other)) SetOrder(OutsideOrder);
    }

    private void SetOrder(int order)
    {
        // The order must change on the whole beater, so the search starts at the parent; a head
        // without a parent changes only itself and its children.
        var beater = Transform.Parent?.GameObject ?? GameObject;
        foreach (var r in beater.GetComponentsInChildren<SpriteRenderer>()) r.SortingOrder = order;
    }
}
