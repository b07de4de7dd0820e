using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine;

/// <summary>What an engine is made with: the seed, the log and the backends of the host.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 12345;
    public Log? Log { get; init; }

    /// <summary>Where saved keys, caches and logs live. Null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Folder of the game's assets (art/, sound/, fonts/, settings.json).</summary>
    public string? AssetsDirectory { get; init; }

    public IRenderBackend? Renderer { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IInputBackend? Input { get; init; }

    /// <summary>Keys and gamepads for focus and select; the same object may serve as both.</summary>
    public IKeyboard? Keyboard { get; init; }
    public IGamepad? Gamepad { get; init; }

    /// <summary>Design screen size in pixels; the world camera shows it at 100 pixels per unit.</summary>
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Addresses and limits of the store and network services.</summary>
    public ServiceOptions Services { get; init; } = new();
}
