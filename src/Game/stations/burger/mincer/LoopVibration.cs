using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A device that buzzes to a pattern of off/on milliseconds, repeating from an index, until cancelled.</summary>
public interface IPatternVibrator
{
    void Vibrate(long[] pattern, int repeatIndex);
    void Cancel();
}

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
    public static IPatternVibrator? Device { get; set; }

    /// <summary>True between a start and the next stop.</summary>
    public static bool IsVibrating { get; private set; }

    internal static void ResetStatics()
    {
        Device = null;
        IsVibrating = false;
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
