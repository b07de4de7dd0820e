namespace PipKitchen.Engine.Services;

/// <summary>Work done off the game thread (a decode) that step routines poll, as they poll a web request.</summary>
public sealed class BackgroundWork<T>
{
    private volatile bool _done;
    private WaitUntil? _untilDone;

    internal BackgroundWork() { }

    public bool IsDone => _done;
    public bool Succeeded { get; private set; }

    /// <summary>What the work gave (default when it failed).</summary>
    public T? Value { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    public WaitUntil UntilDone => _untilDone ??= new WaitUntil(() => _done);

    internal void Succeed(T value)
    {
        Value = value;
        Succeeded = true;
        _done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        _done = true;
    }
}
