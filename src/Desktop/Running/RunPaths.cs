namespace PipKitchen.Desktop.Running;

/// <summary>The folders a run works with, made absolute and checked.</summary>
public sealed record RunPaths(string DataDirectory, string AssetsDirectory, string? ConfigFile)
{
    public string SettingsPath => Path.Combine(AssetsDirectory, "settings.json");
    public string FontPath => Path.Combine(AssetsDirectory, "fonts", "Quicksand-Bold.ttf");
}
