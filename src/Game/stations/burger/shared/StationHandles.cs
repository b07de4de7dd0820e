using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Taking an item's drag handle away, so it can no longer be carried (and no longer snaps back).</summary>
public static class StationHandles
{
    public static void RemoveDragHandle(GameObject obj)
    {
        foreach (var h in obj.GetComponents<DragHandle>()) obj.Engine.Destroy(h);
    }

    public static bool HasDragHandle(GameObject obj) => obj.GetComponent<DragHandle>() is not null;
}
