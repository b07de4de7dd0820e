using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>How an ad lock blocks and frees the item it sits on: the parent's collider, else its button.</summary>
internal static class ItemInput
{
    public static void Block(GameObject lockObject) => Set(lockObject, false);

    /// <summary>Lets the item take presses again; the caller removes the lock.</summary>
    public static void Free(GameObject lockObject) => Set(lockObject, true);

    private static void Set(GameObject lockObject, bool on)
    {
        var parent = lockObject.Transform.Parent?.GameObject;
        if (parent is null) return;
        if (parent.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
        else if (parent.GetComponent<Button>() is { } button) button.Enabled = on;
    }
}
