namespace PipKitchen.Game.Platform;

/// <summary>
/// The device vibrator: a pattern of millisecond durations, alternating off and on and starting with
/// off, replayed from <c>repeatIndex</c> until cancelled (−1: play once).
/// </summary>
public interface IVibrator
{
    void Vibrate(long[] pattern, int repeatIndex);
    void Cancel();
}
