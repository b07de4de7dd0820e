using PipKitchen.Engine;

namespace PipKitchen.Desktop.Hosting;

/// <summary>What the program hands the game when it installs it.</summary>
public sealed class GameContext
{
    public required GameEngine Engine { get; init; }
    public required string DataDirectory { get; init; }
    public required string AssetsDirectory { get; init; }

    /// <summary>assets/settings.json (it may not exist yet).</summary>
    public required string SettingsPath { get; init; }

    /// <summary>A settings file read over <see cref="SettingsPath"/>, from --config.</summary>
    public string? ConfigOverridePath { get; init; }

    /// <summary>The desktop's native services (ads, links, toasts, share...), by interface.</summary>
    public required ServiceRegistry Services { get; init; }

    /// <summary>Run-time pictures (GIF frames, snapshots) for <c>RawImage.TextureId</c>.</summary>
    public IBackendTextures Textures { get; init; } = new NullBackendTextures();

    /// <summary>The pointer the built-in player drives; null when a person plays.</summary>
    public ScriptedPointer? ScriptedPointer { get; init; }

    public bool Headless { get; init; }

    /// <summary>The process's environment, where the game reads the system's locale on its first start.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>The run's --seconds limit, for routes that fill a given time.</summary>
    public double? RunSeconds { get; init; }
}
