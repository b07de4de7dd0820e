namespace PipKitchen.Engine.Services;

/// <summary>
/// One ping that step routines poll. <see cref="Time"/> is the reply time in whole milliseconds and −1
/// until a reply came. A ping that gets no reply is never "done": it reports <see cref="Failed"/>
/// instead, so code that waits for a reply with a time limit treats it as offline.
/// </summary>
public sealed class PingHandle
{
    private volatile int _time = -1;
    private volatile bool _done;
    private volatile bool _failed;

    internal PingHandle(string address) { Address = address; }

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
        _time = (int)Math.Clamp(milliseconds, 0, int.MaxValue);
        _done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        _failed = true;
    }
}
