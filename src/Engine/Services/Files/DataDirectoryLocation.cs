namespace PipKitchen.Engine.Services;

/// <summary>Where the game keeps its data: --data-dir, else $XDG_DATA_HOME/pip-kitchen, else ~/.local/share/pip-kitchen.</summary>
public static class DataDirectoryLocation
{
    public const string FolderName = "pip-kitchen";

    public static string Resolve(string? commandLineDirectory, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDirectory)) return Path.GetFullPath(commandLineDirectory);
        environment ??= Environment.GetEnvironmentVariable;
        // The XDG rules say a relative value is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
