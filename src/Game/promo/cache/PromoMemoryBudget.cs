using PipKitchen.Engine;

namespace PipKitchen.Game.Promo;

/// <summary>
/// One memory budget for every decoded promotion picture of the run, animations and icons together. A
/// picture's decoded size is reserved from its header before it is decoded and given back when it goes;
/// past the budget the picture is skipped, and the first skip says so in one log line. An animation
/// counts twice while it is made into textures, since its pixels and their copies are both in memory then;
/// the default leaves room for the largest animation the picture limits allow.
/// </summary>
public sealed class PromoMemoryBudget
{
    public const long DefaultBytes = 128L * 1024 * 1024;

    private bool _skipNoted;

    public PromoMemoryBudget(long limitBytes = DefaultBytes) => LimitBytes = limitBytes;

    public long LimitBytes { get; }
    public long UsedBytes { get; private set; }

    /// <summary>The most that was ever reserved at once.</summary>
    public long PeakBytes { get; private set; }

    public bool TryReserve(long bytes, string what, Log log)
    {
        if (bytes >= 0 && bytes <= LimitBytes - UsedBytes)
        {
            UsedBytes += bytes;
            PeakBytes = Math.Max(PeakBytes, UsedBytes);
            return true;
        }
        if (!_skipNoted)
        {
            _skipNoted = true;
            log.Info("promotion: " + what + " would take " + bytes + " bytes decoded, and " + UsedBytes + " of the promotions' "
                + LimitBytes + " are in use; it and any further picture past the budget are skipped");
        }
        return false;
    }

    public void Release(long bytes) => UsedBytes = Math.Max(0, UsedBytes - Math.Max(0, bytes));
}
