using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.GrownUps.Corner;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Scenes;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Sound;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game;

/// <summary>
/// Puts the game into an engine: its sounds, its scenes, the run's native services and settings (kept for the
/// whole run) and the record of toolkit taps.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The scene a run starts with.</summary>
    public const string FirstScene = SceneNames.Splash;

    /// <summary>Where the voice prompts live under the assets folder, one folder a language.</summary>
    public const string VoiceFolder = "sound/voice";

    /// <summary>
    /// Installs the game; the caller then loads <see cref="FirstScene"/> (or any other scene, in tests).
    /// <paramref name="environment"/> reads the system's locale variables for the first start's language.
    /// </summary>
    public static void Install(GameEngine engine, GamePlatform? platform = null, GameSettings? settings = null,
        Func<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var assets = engine.Options.AssetsDirectory ?? "";
        var voices = Path.Combine(assets, VoiceFolder);
        var texts = GameTexts.Install(engine, environment);
        GameSounds.RegisterAll(engine.Clips, voices, texts.Table, texts.Language);
        texts.Changed += () => GameSounds.RegisterVoices(engine.Clips, voices, texts.Table, texts.Language);
        SceneCatalog.RegisterAll(engine);
        GameServices.Install(engine, platform, settings);
        GrownUpGateRig.Install(engine);
        CornerSettings.Apply(engine);
        PlayTimeLimit.Install(engine);
        SceneLeaveResets.Install(engine);
        engine.Focus.ScanPlan ??= new ScanWhatIsUseful { NextThing = NextThing.Of, HomeButtonNames = HomeButtons.All };
        InputSettings.Apply(engine);
        engine.ToolkitButtonPressed = button => GameManager.Instance.Tk_2d_Obj = button.GameObject;
    }

    /// <summary>Installs the game and opens its first scene.</summary>
    public static void Start(GameEngine engine, GamePlatform? platform = null, GameSettings? settings = null,
        Func<string, string?>? environment = null)
    {
        Install(engine, platform, settings, environment);
        engine.Scenes.Load(FirstScene);
    }
}
