using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The usual zone: one class serves several items of a station, each copy bound by the scene to its own
/// item (<see cref="_Game_Object"/>, the name this zone's object must have) and destination
/// (<see cref="_Col_Game_Object"/>, the name the entering object must have). Any other pair is ignored.
/// </summary>
public abstract class NamedTriggerZone : TriggerZone
{
    public string _Game_Object = "";
    public string _Col_Game_Object = "";

    public override bool Matches(BoxCollider other) => ZoneMatch.Names(GameObject, other.GameObject, _Game_Object, _Col_Game_Object);
}
