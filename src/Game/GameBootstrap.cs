using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Scenes;
using PipKitchen.Game.Sound;

namespace PipKitchen.Game;

/// <summary>
/// Puts the game into an engine: its sounds, its scenes, the run's native services and settings (kept for the
/// whole run) and the record of toolkit taps.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The scene a run starts with.</summary>
    public const string FirstScene = SceneNames.Splash;

    /// <summary>Where the voice prompts live under the assets folder.</summary>
    public const string VoiceFolder = "sound/voice";

    /// <summary>Installs the game; the caller then loads <see cref="FirstScene"/> (or any other scene, in tests).</summary>
    public static void Install(GameEngine engine, GamePlatform? platform = null, GameSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var assets = engine.Options.AssetsDirectory ?? "";
        GameSounds.RegisterAll(engine.Clips, Path.Combine(assets, VoiceFolder));
        SceneCatalog.RegisterAll(engine);
        GameServices.Install(engine, platform, settings);
        SceneLeaveResets.Install(engine);
        InputSettings.Apply(engine);
        engine.ToolkitButtonPressed = button => GameManager.Instance.Tk_2d_Obj = button.GameObject;
    }

    /// <summary>Installs the game and opens its first scene.</summary>
    public static void Start(GameEngine engine, GamePlatform? platform = null, GameSettings? settings = null)
    {
        Install(engine, platform, settings);
        engine.Scenes.Load(FirstScene);
    }
}
