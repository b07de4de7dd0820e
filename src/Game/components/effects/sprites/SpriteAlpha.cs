using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>Shows or hides a sprite through its alpha (the colour's other channels stay as they are).</summary>
internal static class SpriteAlpha
{
    public static void Set(GameObject? obj, float alpha)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(alpha);
    }
}
