using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Core;

/// <summary>How the child plays, as the grown-ups set it.</summary>
public enum InputMode
{
    /// <summary>Finger or mouse; arrows, Tab and a gamepad still move the focus ring when pressed.</summary>
    Pointer = 0,
    /// <summary>The focus ring shows from the start; arrows, Tab, Space and Enter play.</summary>
    Keyboard = 1,
    /// <summary>The focus ring shows from the start; D-pad or left stick and A play.</summary>
    Gamepad = 2,
    /// <summary>One switch: focus steps through what can be done next by itself, any switch selects.</summary>
    Switch = 3,
}

/// <summary>
/// The saved input keys: how the child plays, the scanning pace of one-switch play, and whether carrying
/// with the mouse is two clicks instead of press-move-release. Values out of range read as the nearest good one.
/// </summary>
public static class InputSettings
{
    /// <summary>int: <see cref="InputMode"/> (0 pointer, 1 keyboard, 2 gamepad, 3 switch).</summary>
    public const string InputModeKey = "InputMode";
    /// <summary>float seconds: how long the scan rests on each thing, 1..5.</summary>
    public const string ScanSecondsKey = "ScanSeconds";
    /// <summary>int 0/1: a mouse click picks an item up and the next click puts it down.</summary>
    public const string TwoClickCarryKey = "TwoClickCarry";

    public const InputMode DefaultMode = InputMode.Pointer;
    public const float DefaultScanSeconds = 2f;
    public const float MinScanSeconds = 1f;
    public const float MaxScanSeconds = 5f;

    public static InputMode Mode(SavedPrefs prefs)
    {
        var v = prefs.GetInt(InputModeKey, (int)DefaultMode);
        return v is >= 0 and <= 3 ? (InputMode)v : DefaultMode;
    }

    public static void SetMode(SavedPrefs prefs, InputMode mode) => prefs.SetInt(InputModeKey, (int)mode);

    public static float ScanSeconds(SavedPrefs prefs) => ClampPace(prefs.GetFloat(ScanSecondsKey, DefaultScanSeconds));

    public static void SetScanSeconds(SavedPrefs prefs, float seconds) => prefs.SetFloat(ScanSecondsKey, ClampPace(seconds));

    public static bool TwoClickCarry(SavedPrefs prefs) => prefs.GetInt(TwoClickCarryKey, 0) == 1;

    public static void SetTwoClickCarry(SavedPrefs prefs, bool on) => prefs.SetInt(TwoClickCarryKey, on ? 1 : 0);

    /// <summary>Hands the saved input keys to the engine's focus (at start, and after the grown-ups change them).</summary>
    public static void Apply(GameEngine engine)
    {
        var prefs = engine.Prefs;
        engine.Focus.Mode = (FocusMode)(int)Mode(prefs);
        engine.Focus.ScanSeconds = ScanSeconds(prefs);
        engine.Focus.TwoClickCarry = TwoClickCarry(prefs);
    }

    /// <summary>Saves all three and applies them at once.</summary>
    public static void Save(GameEngine engine, InputMode mode, float scanSeconds, bool twoClickCarry)
    {
        SetMode(engine.Prefs, mode);
        SetScanSeconds(engine.Prefs, scanSeconds);
        SetTwoClickCarry(engine.Prefs, twoClickCarry);
        Apply(engine);
    }

    public static float ClampPace(float seconds)
        => float.IsFinite(seconds) ? Math.Clamp(seconds, MinScanSeconds, MaxScanSeconds) : DefaultScanSeconds;
}
