using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// The desktop's vibrator: while the pattern's motor would run, the camera shakes a little. Off by a
/// setting, in which case every call is ignored.
/// </summary>
public sealed class ShakeVibrator : IVibrator
{
    public const float Amplitude = 0.04f; // world units: 4 design pixels

    private readonly Log _log;
    private int _tick;

    public ShakeVibrator(bool enabled, Log log)
    {
        Enabled = enabled;
        _log = log;
    }

    public bool Enabled { get; }
    public VibrationPlayer Player { get; } = new();

    /// <summary>Where the camera should sit relative to its place this frame.</summary>
    public Vector2 Offset { get; private set; }

    public void Vibrate(long[] pattern, int repeatIndex)
    {
        if (!Enabled) return;
        if (!Player.TryStart(pattern, repeatIndex, out var error)) _log.Error("vibration: " + error);
    }

    public void Cancel() => Player.Cancel();

    public void Step(float deltaSeconds)
    {
        Player.Step(deltaSeconds * 1000.0);
        if (!Player.IsOn) { Offset = Vector2.Zero; return; }
        // A small fixed four-step jitter: no random numbers, so runs stay repeatable.
        _tick = (_tick + 1) & 3;
        Offset = _tick switch
        {
            0 => new Vector2(Amplitude, 0),
            1 => new Vector2(0, -Amplitude),
            2 => new Vector2(-Amplitude, 0),
            _ => new Vector2(0, Amplitude),
        };
    }
}
