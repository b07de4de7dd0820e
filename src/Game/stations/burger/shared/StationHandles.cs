using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Taking an item's drag handle away, so it can no longer be carried (and no longer snaps back).</summary>
public static class StationHandles
{
    /// <summary>Removes every drag handle on the object; its collider is switched off too so no press reaches it.</summary>
    public static void RemoveDragHandle(GameObject obj)
    {
        foreach (var c in obj.GetComponents<Behaviour>())
            if (IsDragHandle(c)) obj.Engine.Destroy(c);
        StationMoves.SetCollider(obj, false);
    }

    public static bool HasDragHandle(GameObject obj)
    {
        foreach (var c in obj.GetComponents<Behaviour>())
            if (IsDragHandle(c)) return true;
        return false;
    }

    private static bool IsDragHandle(Behaviour c) => c.GetType().Name.EndsWith("_Drag", StringComparison.Ordinal)
        || c.GetType().Name.StartsWith("Drag", StringComparison.Ordinal);
}
