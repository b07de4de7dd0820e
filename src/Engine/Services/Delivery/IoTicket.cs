using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace PipKitchen.Engine.Services;

/// <summary>
/// The way one answer from outside reaches the game. Unheld, the answer is published the moment it
/// arrives (on whatever thread brought it). Held by a simulated schedule, the answer waits until
/// <see cref="IoDelivery"/> publishes it on the game thread at its due time; an answer that comes after
/// the schedule gave up on it is dropped.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The slim event is only set and waited on, never asked for its wait handle, so it holds no kernel object to release.")]
internal sealed class IoTicket
{
    private readonly object _lock = new();
    private readonly ManualResetEventSlim _arrived = new(false);
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private Action? _answer;
    private bool _published;

    /// <param name="held">True when a simulated schedule will publish the answer.</param>
    /// <param name="realLimit">How long in real time the work may take before the schedule gives up on it.</param>
    internal IoTicket(bool held, TimeSpan realLimit)
    {
        Held = held;
        RealLimit = realLimit;
    }

    public bool Held { get; }
    public TimeSpan RealLimit { get; }

    /// <summary>The work's answer: published now when unheld, kept for its delivery when held. The first answer wins.</summary>
    public void Arrive(Action publish)
    {
        lock (_lock)
        {
            if (_published || _answer is not null) return;
            if (Held) _answer = publish;
            else { _published = true; publish(); }
        }
        _arrived.Set();
    }

    /// <summary>
    /// Called by the schedule at the due time, on the game thread: waits for the answer as long as the real
    /// limit leaves, then publishes it, or <paramref name="giveUp"/> when none came. True when it had to wait.
    /// </summary>
    public bool Deliver(Action giveUp)
    {
        var waited = false;
        if (!_arrived.IsSet)
        {
            waited = true;
            var left = RealLimit - Stopwatch.GetElapsedTime(_startedAt);
            if (left > TimeSpan.Zero) _arrived.Wait(left);
        }
        Action publish;
        lock (_lock)
        {
            if (_published) return waited;
            _published = true;
            publish = _answer ?? giveUp;
        }
        publish();
        return waited;
    }
}
