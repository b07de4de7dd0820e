using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// What the grown-ups set in their corner, as saved keys of our own. Every default is what the game does
/// without them: full volumes, normal captions, full motion, no play-time limit. Values out of range read
/// as the nearest good one, so a damaged key never breaks a setting.
/// </summary>
public static class CornerSettings
{
    /// <summary>float 0..1 each.</summary>
    public const string MusicVolumeKey = "Corner_Music_Volume";
    public const string EffectsVolumeKey = "Corner_Effects_Volume";
    public const string VoiceVolumeKey = "Corner_Voice_Volume";
    /// <summary>int 0/1: voice captions in large print.</summary>
    public const string LargeCaptionsKey = "Corner_Large_Captions";
    /// <summary>int 0/1: no camera shake, calmer particles and sunbursts, no flashing, gentler pop-ups.</summary>
    public const string ReducedMotionKey = "Corner_Reduced_Motion";
    /// <summary>int minutes of play before the chef says goodbye: 0 (no limit), 10, 20 or 30.</summary>
    public const string PlayMinutesKey = "Corner_Play_Minutes";

    /// <summary>The limits a grown-up can pick, in minutes; 0 is no limit.</summary>
    public static readonly int[] PlayMinuteChoices = [0, 10, 20, 30];

    /// <summary>How far one press of a volume's minus or plus moves it.</summary>
    public const float VolumeStep = 0.1f;

    public static string VolumeKey(AudioKind kind) => kind switch
    {
        AudioKind.Music => MusicVolumeKey,
        AudioKind.Voice => VoiceVolumeKey,
        _ => EffectsVolumeKey,
    };

    public static float Volume(SavedPrefs prefs, AudioKind kind)
    {
        var v = prefs.GetFloat(VolumeKey(kind), 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }

    public static bool LargeCaptions(SavedPrefs prefs) => prefs.GetInt(LargeCaptionsKey, 0) == 1;

    public static bool ReducedMotion(SavedPrefs prefs) => prefs.GetInt(ReducedMotionKey, 0) == 1;

    public static int PlayMinutes(SavedPrefs prefs)
    {
        var v = prefs.GetInt(PlayMinutesKey, 0);
        return Array.IndexOf(PlayMinuteChoices, v) >= 0 ? v : 0;
    }

    /// <summary>Saves one kind's volume (rounded to a step, so repeated presses land on the same values) and applies it.</summary>
    public static void SetVolume(GameEngine engine, AudioKind kind, float volume)
    {
        var v = float.IsFinite(volume) ? Math.Clamp(MathF.Round(volume / VolumeStep) * VolumeStep, 0f, 1f) : 1f;
        engine.Prefs.SetFloat(VolumeKey(kind), v);
        engine.Audio.SetKindVolume(kind, v);
    }

    public static void SetLargeCaptions(GameEngine engine, bool on) => engine.Prefs.SetInt(LargeCaptionsKey, on ? 1 : 0);

    public static void SetReducedMotion(GameEngine engine, bool on)
    {
        engine.Prefs.SetInt(ReducedMotionKey, on ? 1 : 0);
        engine.CalmMotion = on;
    }

    public static void SetPlayMinutes(GameEngine engine, int minutes)
    {
        engine.Prefs.SetInt(PlayMinutesKey, Array.IndexOf(PlayMinuteChoices, minutes) >= 0 ? minutes : 0);
        PlayTimeLimit.Of(engine)?.Restart();
    }

    /// <summary>Hands the saved settings to the engine: at the start of a run, and whenever they change.</summary>
    public static void Apply(GameEngine engine)
    {
        var prefs = engine.Prefs;
        engine.Audio.SetKindVolume(AudioKind.Music, Volume(prefs, AudioKind.Music));
        engine.Audio.SetKindVolume(AudioKind.Effect, Volume(prefs, AudioKind.Effect));
        engine.Audio.SetKindVolume(AudioKind.Voice, Volume(prefs, AudioKind.Voice));
        engine.CalmMotion = ReducedMotion(prefs);
    }
}
