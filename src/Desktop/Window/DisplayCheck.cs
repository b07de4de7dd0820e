namespace PipKitchen.Desktop.Window;

/// <summary>Tells, before raylib tries, whether there is a display to open a window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "there is no display to open the game's window on (DISPLAY and WAYLAND_DISPLAY are not set).\n" +
        "Run it from a desktop session, or without a window: dotnet run --project src/Desktop -- --headless --autoplay tour";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
