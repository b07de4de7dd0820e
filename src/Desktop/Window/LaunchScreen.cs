using Raylib_cs;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// The picture the window shows the moment it opens if the first scene is still getting ready: the
/// splash's sunny sky (its backdrop's gradient and glow), so the splash then comes in over the same sky
/// instead of after an empty window. Drawn with plain shapes: nothing to load.
/// </summary>
public static class LaunchScreen
{
    private static readonly Color Top = new(0x4f, 0xb2, 0xe6, 255);
    private static readonly Color Middle = new(0xb6, 0xe2, 0xf8, 255);
    private static readonly Color Bottom = new(0xff, 0xef, 0xc4, 255);
    private static readonly Color Glow = new(0xff, 0xf1, 0xc8, 170);
    private static readonly Color GlowEdge = new(0xff, 0xc9, 0x3c, 0);
    private static readonly Color BackHill = new(0x9f, 0xd6, 0x89, 255);
    private static readonly Color FrontHillTop = new(0x6c, 0xc0, 0x4a, 255);
    private static readonly Color FrontHillBottom = new(0x64, 0xa7, 0x41, 255);

    /// <summary>Draws and presents the picture; <paramref name="shots"/>, when given, keeps it as "launch".</summary>
    public static void Draw(int width, int height, ScreenshotTaker? shots = null)
    {
        Raylib.BeginDrawing();
        float w = width, h = height;
        var split = (int)(h * 0.6f);
        Raylib.DrawRectangleGradientV(0, 0, width, split, Top, Middle);
        Raylib.DrawRectangleGradientV(0, split, width, height - split, Middle, Bottom);
        Raylib.DrawCircleGradient(width / 2, (int)(h * 0.36f), h * 0.58f, Glow, GlowEdge);
        // The backdrop's two rolling hills, as broad ellipses over flat ground.
        Raylib.DrawEllipse((int)(w * 0.2f), (int)(h * 0.76f), w * 0.42f, h * 0.11f, BackHill);
        Raylib.DrawEllipse((int)(w * 0.72f), (int)(h * 0.74f), w * 0.45f, h * 0.1f, BackHill);
        Raylib.DrawRectangle(0, (int)(h * 0.76f), width, height, BackHill);
        Raylib.DrawEllipse((int)(w * 0.45f), (int)(h * 0.86f), w * 0.75f, h * 0.06f, FrontHillTop);
        Raylib.DrawRectangleGradientV(0, (int)(h * 0.86f), width, height - (int)(h * 0.86f), FrontHillTop, FrontHillBottom);
        shots?.TakeLaunch();
        Raylib.EndDrawing();
    }
}
