namespace PipKitchen.Engine;

/// <summary>Wait for seconds of scaled game time. Immutable, so one instance can be yielded by any routine.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f; }
    public float Seconds { get; }
}

/// <summary>Wait for seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) { Seconds = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f; }
    public float Seconds { get; }
}

/// <summary>Resume after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    internal static readonly WaitForEndOfFrame Instance = new();
    private WaitForEndOfFrame() { }
}

/// <summary>Resume on the first frame in which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)); }
    public Func<bool> Condition { get; }
}

/// <summary>What a step routine can yield, besides null (next frame), a nested routine or a routine handle.</summary>
public static class Wait
{
    // Waits are immutable, so one object per value can serve every routine. The game's waits are
    // hundredths of a second (0.1, 0.5, 1.2 ...); those up to ten seconds come from two tables made
    // once and never changed, so a routine that waits in a loop allocates nothing. Any other value
    // (a random wait, a computed one) gets a fresh 24-byte object.
    private const int StepsPerSecond = 100;
    private const int TableSeconds = 10;

    private static readonly WaitForSeconds[] SecondsTable = MakeTable(static s => new WaitForSeconds(s));
    private static readonly WaitForSecondsRealtime[] RealtimeTable = MakeTable(static s => new WaitForSecondsRealtime(s));

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public static WaitForSeconds Seconds(float seconds)
        => TableIndex(seconds) is var i && i >= 0 ? SecondsTable[i] : new WaitForSeconds(seconds);

    public static WaitForSecondsRealtime Realtime(float seconds)
        => TableIndex(seconds) is var i && i >= 0 ? RealtimeTable[i] : new WaitForSecondsRealtime(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    /// <summary>The table slot holding exactly this value, or -1 when it is off the hundredths or out of range.</summary>
    private static int TableIndex(float seconds)
    {
        if (!(seconds >= 0f && seconds <= TableSeconds)) return -1;
        var steps = (int)MathF.Round(seconds * StepsPerSecond);
        return steps / (float)StepsPerSecond == seconds ? steps : -1;
    }

    private static T[] MakeTable<T>(Func<float, T> make)
    {
        var table = new T[TableSeconds * StepsPerSecond + 1];
        for (var i = 0; i < table.Length; i++) table[i] = make(i / (float)StepsPerSecond);
        return table;
    }
}
