using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>The decoration table's slides: a UI object's anchored x to a value, with a bounce unless said otherwise.</summary>
internal static class GridSlides
{
    public const float OnScreen = 0f;
    public const float OffLeft = -1000f;
    public const float OffRight = 1000f;
    public const float ButtonIn = -30f;
    public const float SauceButtonIn = -322f;

    public static void Slide(GameObject? obj, float x, float seconds, bool bounce = true)
    {
        if (obj?.RectTransform is null) return;
        var h = obj.Engine.Tweens.MoveAnchoredX(obj, x, seconds);
        if (bounce) h.SetEase(Ease.OutBounce);
    }
}
