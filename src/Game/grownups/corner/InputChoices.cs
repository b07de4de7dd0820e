using PipKitchen.Engine.Services;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// The input keys the corner's Input page sets: how the child plays and the pace of one-switch scanning.
/// The names and defaults are those of the game's input settings ("InputMode" 0 pointer, 1 keyboard,
/// 2 gamepad, 3 one switch; "ScanSeconds" 1-5, 2 by default), so whatever reads them there reads these.
/// </summary>
public static class InputChoices
{
    public const string InputModeKey = "InputMode";
    public const string ScanSecondsKey = "ScanSeconds";
    public const float DefaultScanSeconds = 2f;
    public const float MinScanSeconds = 1f;
    public const float MaxScanSeconds = 5f;
    public const float ScanStep = 0.5f;

    /// <summary>The ways to play, in their saved order.</summary>
    public static readonly string[] ModeNames = ["Pointer", "Keyboard", "Gamepad", "One switch"];

    public static int Mode(SavedPrefs prefs)
    {
        var v = prefs.GetInt(InputModeKey, 0);
        return v >= 0 && v < ModeNames.Length ? v : 0;
    }

    public static void SetMode(SavedPrefs prefs, int mode) => prefs.SetInt(InputModeKey, mode >= 0 && mode < ModeNames.Length ? mode : 0);

    public static float ScanSeconds(SavedPrefs prefs) => Clamp(prefs.GetFloat(ScanSecondsKey, DefaultScanSeconds));

    public static void SetScanSeconds(SavedPrefs prefs, float seconds) => prefs.SetFloat(ScanSecondsKey, Clamp(seconds));

    private static float Clamp(float seconds)
        => float.IsFinite(seconds) ? Math.Clamp(MathF.Round(seconds / ScanStep) * ScanStep, MinScanSeconds, MaxScanSeconds) : DefaultScanSeconds;
}
