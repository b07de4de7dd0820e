using System.Text;

namespace PipKitchen.Engine.Services;

public enum WebRequestKind { Text, Bytes, File }

/// <summary>
/// A running download that step routines poll: <c>yield return request.UntilDone;</c> or check
/// <see cref="IsDone"/> each frame. When done it either succeeded (text, bytes or a written file) or
/// failed with <see cref="Error"/> in words. In a simulated run (<see cref="IoDelivery"/>) the outcome
/// shows at its due frame, not when the answer arrived.
/// </summary>
public sealed class WebRequest
{
    private volatile bool _done;
    private byte[] _bytes = Array.Empty<byte>();
    private string? _text;
    private WaitUntil? _untilDone;

    private IoTicket _ticket = new(held: false, TimeSpan.Zero);
    private Action<WebRequest>? _whenDone;

    internal WebRequest(string url, WebRequestKind kind, string? targetFile)
    {
        Url = url;
        Kind = kind;
        TargetFile = targetFile;
    }

    public string Url { get; }
    public WebRequestKind Kind { get; }

    /// <summary>For a file download, the name inside the data directory.</summary>
    public string? TargetFile { get; }

    public bool IsDone => _done;
    public bool Succeeded { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The status of the last response (0 when none arrived).</summary>
    public int StatusCode { get; internal set; }

    /// <summary>Body bytes received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);
    internal long _received;

    /// <summary>The body (empty for a file download or a failure).</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(_bytes);

    /// <summary>A wait for step routines; made once per request.</summary>
    public WaitUntil UntilDone => _untilDone ??= new WaitUntil(() => _done);

    internal Task Completion { get; set; } = Task.CompletedTask;

    internal void DeliverThrough(IoTicket ticket) => _ticket = ticket;

    /// <summary>Runs <paramref name="action"/> once the outcome shows, on the thread that publishes it (at once if it already has).</summary>
    internal void WhenDone(Action<WebRequest> action)
    {
        lock (this)
        {
            if (!_done) { _whenDone += action; return; }
        }
        action(this);
    }

    internal void Succeed(byte[] body) => _ticket.Arrive(() => Publish(body, null));

    internal void Fail(string error) => _ticket.Arrive(() => Publish(Array.Empty<byte>(), error));

    /// <summary>The schedule's verdict when no answer came within the real-time limit.</summary>
    internal void GiveUp(string error) => Publish(Array.Empty<byte>(), error);

    private void Publish(byte[] body, string? error)
    {
        Action<WebRequest>? then;
        lock (this)
        {
            if (_done) return;
            _bytes = body;
            Error = error;
            Succeeded = error is null;
            _done = true;
            then = _whenDone;
            _whenDone = null;
        }
        then?.Invoke(this);
    }

    public override string ToString() => Url + (IsDone ? Succeeded ? " (done)" : " (failed: " + Error + ")" : " (running)");
}
