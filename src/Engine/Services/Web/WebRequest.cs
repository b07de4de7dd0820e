using System.Text;

namespace PipKitchen.Engine.Services;

public enum WebRequestKind { Text, Bytes, File }

/// <summary>
/// A running download that step routines poll: <c>yield return request.UntilDone;</c> or check
/// <see cref="IsDone"/> each frame. When done it either succeeded (text, bytes or a written file) or
/// failed with <see cref="Error"/> in words.
/// </summary>
public sealed class WebRequest
{
    private volatile bool _done;
    private byte[] _bytes = Array.Empty<byte>();
    private string? _text;
    private WaitUntil? _untilDone;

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

    internal void Succeed(byte[] body)
    {
        _bytes = body;
        Succeeded = true;
        _done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        Succeeded = false;
        _done = true;
    }

    public override string ToString() => Url + (IsDone ? Succeeded ? " (done)" : " (failed: " + Error + ")" : " (running)");
}
