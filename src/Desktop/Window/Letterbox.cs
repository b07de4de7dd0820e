using System.Numerics;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// Where the picture sits in the window: the largest rectangle of the view's aspect that fits, centred,
/// with bars on the two other sides. Maps window pixels to design-screen pixels (top-left origin) and
/// world points to window pixels.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        if (!float.IsFinite(aspect) || aspect <= 0) aspect = 16f / 9f;
        float fw = w, fh = w / aspect;
        if (fh > h) { fh = h; fw = h * aspect; }
        return new Letterbox((w - fw) * 0.5f, (h - fh) * 0.5f, fw, fh);
    }

    /// <summary>A window point as design-screen pixels; points in the bars land outside 0..size.</summary>
    public Vector2 WindowToDesign(Vector2 window, int designWidth, int designHeight)
        => new((window.X - X) / Width * designWidth, (window.Y - Y) / Height * designHeight);

    /// <summary>Window pixels per world unit for a view this many world units high.</summary>
    public float PixelsPerUnit(float viewHeight) => Height / viewHeight;
}
