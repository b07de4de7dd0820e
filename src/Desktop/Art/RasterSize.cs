namespace PipKitchen.Desktop.Art;

/// <summary>How many pixels a sprite gets: its design size times the window's scale, within limits.</summary>
public static class RasterSize
{
    /// <summary>Beyond twice the design size the picture gains nothing a child can see.</summary>
    public const float MaxScale = 2f;
    public const int MaxSide = 4096;

    /// <summary>The window's scale: how much larger than the 1280 x 720 design screen the picture is drawn.</summary>
    public static float WindowScale(int windowWidth, int windowHeight, int designWidth = 1280, int designHeight = 720)
    {
        var s = Math.Min(windowWidth / (float)designWidth, windowHeight / (float)designHeight);
        return float.IsFinite(s) && s > 0 ? Math.Min(s, MaxScale) : 1f;
    }

    /// <summary>
    /// Scales are snapped to quarter steps so that a window resized by a few pixels keeps its cached art.
    /// </summary>
    public static float Snap(float scale) => Math.Clamp(MathF.Ceiling(scale * 4f - 0.01f) / 4f, 0.25f, MaxScale);

    public static (int Width, int Height) For(float spriteWidth, float spriteHeight, float scale)
    {
        scale = Math.Clamp(float.IsFinite(scale) ? scale : 1f, 0.05f, MaxScale);
        var w = Math.Max(1, (int)MathF.Ceiling(spriteWidth * scale - 0.001f));
        var h = Math.Max(1, (int)MathF.Ceiling(spriteHeight * scale - 0.001f));
        var longest = Math.Max(w, h);
        if (longest > MaxSide)
        {
            var shrink = MaxSide / (float)longest;
            w = Math.Max(1, (int)(w * shrink));
            h = Math.Max(1, (int)(h * shrink));
        }
        return (w, h);
    }
}
