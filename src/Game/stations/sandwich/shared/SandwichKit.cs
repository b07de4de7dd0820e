using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>The few things every sandwich station does: reach the scene's sound manager and copy a look.</summary>
public static class SandwichKit
{
    /// <summary>The scene's live sound manager; a scene built without one simply stays quiet.</summary>
    public static SoundManager_Own_KV? Cheer => SoundManager_Own_KV.HasLive ? SoundManager_Own_KV.Instance : null;

    /// <summary>Gives <paramref name="target"/> the sprite that <paramref name="look"/> shows (missing pieces are skipped).</summary>
    public static void CopyLook(GameObject? target, GameObject? look)
    {
        var from = look?.GetComponent<SpriteRenderer>();
        var to = target?.GetComponent<SpriteRenderer>();
        if (from is not null && to is not null) to.Sprite = from.Sprite;
    }

    public static void SetOrder(GameObject? obj, int order)
    {
        var r = obj?.GetComponent<SpriteRenderer>();
        if (r is not null) r.SortingOrder = order;
    }

    public static void SetCollider(GameObject? obj, bool enabled)
    {
        var c = obj?.GetComponent<BoxCollider>();
        if (c is not null) c.Enabled = enabled;
    }

    /// <summary>Bread chosen for this sandwich: 2 brown, anything else white.</summary>
    public static bool BrownBread => GameManager.Instance._G_Bread == 2;
}
