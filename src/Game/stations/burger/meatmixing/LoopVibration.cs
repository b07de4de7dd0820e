using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// Keeps the device buzzing in short steps while the mincer grinds: after a first 20 ms pause it buzzes
/// 20 ms on, 20 ms off, from the pattern's second entry, until stopped.
/// </summary>
[ProcessWideState]
public sealed class LoopVibration : Behaviour
{
    private static readonly long[] Pattern = [20, 20, 20, 20];
    public const int RepeatIndex = 1;

    /// <summary>The device the game buzzes; none on machines without one.</summary>
    public static IVibrator? Device { get; set; }

    /// <summary>True between a start and the next stop.</summary>
    public static bool IsVibrating { get; private set; }

    internal static void ResetStatics()
    {
        Device = null;
        IsVibrating = false;
    }

    /// <summary>Buzzes the platform's vibrator from now on (a run without one keeps the device it had).</summary>
    public static void UseDeviceOf(GameEngine engine)
    {
        if (GameServices.Of(engine)?.Platform?.Vibrator is { } vibrator) Device = vibrator;
    }

    public static void LoopVibration_F()
    {
        IsVibrating = true;
        Device?.Vibrate(Pattern, RepeatIndex);
    }

    public static void StopVib()
    {
        IsVibrating = false;
        Device?.Cancel();
    }
}
