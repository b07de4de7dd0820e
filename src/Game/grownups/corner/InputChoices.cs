using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// The corner's Input page over the game's input settings: how the child plays and the pace of one-switch
/// scanning, in half-second steps. Changes are saved at once and handed to the focus when the corner
/// closes, so the grown-up keeps the pointer while still choosing (a switch mode picked here would
/// otherwise take over the very next click).
/// </summary>
public static class InputChoices
{
    public const float ScanStep = 0.5f;

    /// <summary>The text keys of the ways to play, in the order of <see cref="InputMode"/>.</summary>
    public static readonly string[] ModeKeys = ["corner.input.pointer", "corner.input.keyboard", "corner.input.gamepad", "corner.input.switch"];

    public static int Mode(SavedPrefs prefs) => (int)InputSettings.Mode(prefs);

    public static void SetMode(GameEngine engine, int mode)
    {
        InputSettings.SetMode(engine.Prefs, mode >= 0 && mode < ModeKeys.Length ? (InputMode)mode : InputSettings.DefaultMode);
    }

    public static float ScanSeconds(SavedPrefs prefs) => InputSettings.ScanSeconds(prefs);

    public static void SetScanSeconds(GameEngine engine, float seconds)
    {
        var stepped = float.IsFinite(seconds) ? MathF.Round(seconds / ScanStep) * ScanStep : InputSettings.DefaultScanSeconds;
        InputSettings.SetScanSeconds(engine.Prefs, stepped);
    }
}
