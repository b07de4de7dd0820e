using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>A fries stick's own zone: it tells the table when it is inside the box and when it leaves.</summary>
public sealed class Topping_Collider_Fries : Behaviour
{
    public const string StickTag = "Fries";
    public const string BoxZoneName = "Fries_Box_Coll";

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (!ZoneMatch.TagAndName(GameObject, other.GameObject, StickTag, BoxZoneName)) return;
        Engine.Log.Info("Enter");
        Fries_Generator_Prefabs.insideToping = true;
        Fries_Deco_Main.Live?.Stick_Entered();
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (!ZoneMatch.TagAndName(GameObject, other.GameObject, StickTag, BoxZoneName)) return;
        Engine.Log.Info("exit");
        Fries_Generator_Prefabs.insideToping = false;
    }
}
