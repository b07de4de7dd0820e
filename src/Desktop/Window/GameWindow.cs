using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace PipKitchen.Desktop.Window;

/// <summary>
/// The game's window: 1280 x 720 to start, resizable, vsync, 60 frames a second, F11 for full screen.
/// Escape belongs to the game (the back key), so it never closes the window.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "The library keeps one window per process and these read it; they stay members so only code holding the open window asks.")]
public sealed class GameWindow : IDisposable
{
    public const string Title = "Pip's Kitchen";
    public const int StartWidth = 1280, StartHeight = 720;
    private bool _open;
    private int _windowedWidth = 1280, _windowedHeight = 720;

    /// <summary>Null when raylib could not open a window.</summary>
    public static GameWindow? Open(int width = StartWidth, int height = StartHeight)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(320, 180);
        return new GameWindow { _open = true };
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Minimised, or hidden without the focus: nobody is looking at the game.</summary>
    public bool IsAway => Away(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused(), Raylib.IsWindowHidden());

    /// <summary>
    /// A window that only lost the focus is still watched (a grown-up clicked another window beside it);
    /// one minimised, or hidden and not focused, is not.
    /// </summary>
    public static bool Away(bool minimised, bool focused, bool hidden) => minimised || (hidden && !focused);

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Handles the window's own keys; call once a frame.</summary>
    public void HandleKeys()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        if (!Raylib.IsWindowFullscreen())
        {
            _windowedWidth = Width;
            _windowedHeight = Height;
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
