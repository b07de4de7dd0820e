using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Hosting;

/// <summary>How the program's engine services are tuned, in a window or headless.</summary>
public static class ProgramServiceOptions
{
    /// <summary>The saved keys are written by a worker, so a frame that changed a key never waits for the disk.</summary>
    public static ServiceOptions Create() => new() { Prefs = new PrefsOptions { WriteInBackground = true } };
}
