namespace PipKitchen.Engine.Services;

/// <summary>
/// One ping that step routines poll. <see cref="Time"/> is the reply time in whole milliseconds and −1
/// until a reply came. A ping that gets no reply is never "done": it reports <see cref="Failed"/>
/// instead, so code that waits for a reply with a time limit treats it as offline. In a simulated run
/// (<see cref="IoDelivery"/>) the outcome shows at its due frame and a reply reports the simulated
/// reply time, so a busy machine cannot turn a fast probe into a slow one.
/// </summary>
public sealed class PingHandle
{
    private volatile int _time = -1;
    private volatile bool _done;
    private volatile bool _failed;

    private IoTicket _ticket = new(held: false, TimeSpan.Zero);
    private int? _simulatedReplyMs;

    internal PingHandle(string address) { Address = address; }

    /// <summary>Routes the outcome through <paramref name="ticket"/>; a held one reports <paramref name="simulatedReplyMs"/> as the reply time.</summary>
    internal void DeliverThrough(IoTicket ticket, int? simulatedReplyMs)
    {
        _ticket = ticket;
        _simulatedReplyMs = simulatedReplyMs;
    }

    public string Address { get; }

    /// <summary>A reply arrived.</summary>
    public bool IsDone => _done;

    /// <summary>It ended without a reply (timed out, unreachable, or not an address).</summary>
    public bool Failed => _failed;

    public bool IsFinished => _done || _failed;
    public int Time => _time;
    public string? Error { get; private set; }

    internal void Reply(long milliseconds)
    {
        var time = _simulatedReplyMs ?? (int)Math.Clamp(milliseconds, 0, int.MaxValue);
        _ticket.Arrive(() =>
        {
            _time = time;
            _done = true;
        });
    }

    /// <summary>The schedule's verdict when no outcome came within the real-time limit.</summary>
    internal void GiveUp(string error)
    {
        Error = error;
        _failed = true;
    }

    internal void Fail(string error) => _ticket.Arrive(() =>
    {
        Error = error;
        _failed = true;
    });
}
