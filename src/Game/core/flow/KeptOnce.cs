using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// Scene furniture that is kept across loads (music, markers) would pile up one more kept copy at every
/// visit of its scene. Each marker keeps the first copy only: a later copy of the same object removes itself.
/// </summary>
internal static class KeptOnce
{
    /// <summary>True when a kept object of the same name already carries a live component of the marker's type.</summary>
    public static bool HasKeptCopy(Component marker)
    {
        var self = marker.GameObject;
        var kept = marker.Engine.Scenes.KeptScene;
        var type = marker.GetType();
        foreach (var root in marker.Engine.Roots)
        {
            if (root == self || root.Scene != kept || !root.IsAlive() || root.Name != self.Name) continue;
            if (root.GetComponent(type) is { } other && other != marker) return true;
        }
        return false;
    }

    /// <summary>Called when the marker wakes: a duplicate switches itself off at once (so its sound never starts) and goes.</summary>
    public static bool DiscardIfDuplicate(Component marker)
    {
        if (marker.GameObject.Scene == marker.Engine.Scenes.KeptScene || !HasKeptCopy(marker)) return false;
        var obj = marker.GameObject;
        obj.SetActive(false);
        marker.Engine.Destroy(obj);
        return true;
    }

    /// <summary>Keeps the marker's object across loads unless an earlier copy is kept already.</summary>
    public static void Keep(Component marker)
    {
        if (DiscardIfDuplicate(marker)) return;
        marker.Engine.Scenes.KeepAcrossLoads(marker.GameObject);
    }
}
