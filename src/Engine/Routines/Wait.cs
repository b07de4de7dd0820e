using System.Collections.Concurrent;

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
    // A memo of immutable waits: the same seconds always give the same object, so routines
    // that wait allocate nothing after the first time a value is used. The game's fixed waits are a few
    // hundred values; random waits past the cap get a fresh (tiny) object rather than growing the memo.
    private static readonly ConcurrentDictionary<float, WaitForSeconds> SecondsMemo = new();
    private static readonly ConcurrentDictionary<float, WaitForSecondsRealtime> RealtimeMemo = new();

    private const int MemoCap = 512;

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public static WaitForSeconds Seconds(float seconds)
        => SecondsMemo.Count < MemoCap ? SecondsMemo.GetOrAdd(seconds, static s => new WaitForSeconds(s)) : new WaitForSeconds(seconds);

    public static WaitForSecondsRealtime Realtime(float seconds)
        => RealtimeMemo.Count < MemoCap ? RealtimeMemo.GetOrAdd(seconds, static s => new WaitForSecondsRealtime(s)) : new WaitForSecondsRealtime(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}
