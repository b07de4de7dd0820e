/*
 * Records vibration calls and whether one is running; no time passes here, so it runs until
 * Cancel.
 */
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

public sealed class FakeVibrator : IVibrator
{
    public List<(long[] Pattern, int Repeat)> Calls { get; } = new();
    public int Cancels { get; private set; }
    public bool IsVibrating { get; private set; }

    /// <summary>
    /// Cloned so that a caller reusing its array cannot change the record.
    /// </summary>
    public void Vibrate(long[] pattern, int repeatIndex) { Calls.Add(((long[])pattern.Clone(), repeatIndex)); IsVibrating = true; }
    public void Cancel() { Cancels++; IsVibrating = false; }
}
