namespace PipKitchen.Engine;

public sealed partial class GameEngine
{
    private DisplayShape? _display;

    /// <summary>The window's (or screen's) shape; the host calls <see cref="DisplayShape.Resize"/> when it changes.</summary>
    public DisplayShape Display => _display ??= new DisplayShape(Options.ScreenWidth, Options.ScreenHeight);
}
