namespace PipKitchen.Engine;

/// <summary>
/// A running tween, for the fluent setters: <c>Tweens.Move(obj, to, 1f).SetEase(Ease.OutBounce).OnComplete(Done)</c>.
/// A small struct over a pooled slot and its version: once the tween has ended every call is a no-op.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenService? _service;
    internal readonly int Index;
    private readonly int _version;

    internal TweenHandle(TweenService service, int index, int version) { _service = service; Index = index; _version = version; }

    /// <summary>True while the tween waits, runs or is paused.</summary>
    public bool IsActive => _service is not null && _service.IsAlive(Index, _version);
    public bool IsPlaying => IsActive && !_service!.Slot(Index).Paused;

    public TweenHandle SetEase(Ease ease) { if (IsActive) _service!.Slot(Index).Ease = ease; return this; }

    /// <summary>Easing by name ("easeOutBack", "OutBounce", "linear"); an unknown name logs and keeps OutQuad.</summary>
    public TweenHandle SetEase(string name) { if (IsActive) _service!.SetEase(Index, name); return this; }

    /// <summary>Waits this many seconds before taking start values and moving.</summary>
    public TweenHandle SetDelay(float seconds) { if (IsActive) _service!.SetDelay(Index, seconds); return this; }

    /// <summary>Plays <paramref name="count"/> passes in all (-1 forever); a ping-pong leg is one pass.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart) { if (IsActive) _service!.SetLoops(Index, count, type); return this; }

    /// <summary>The duration given was a speed in units per second (world units, scale units, degrees, fill or alpha).</summary>
    public TweenHandle SetSpeedBased(bool speedBased = true) { if (IsActive) _service!.SetSpeedBased(Index, speedBased); return this; }

    /// <summary>Runs when the tween ends (never, for endless loops).</summary>
    public TweenHandle OnComplete(Action action) { if (IsActive) _service!.Links(Index).OnComplete = action; return this; }

    /// <summary>Runs the operation by name on <paramref name="target"/> when the tween ends.</summary>
    public TweenHandle OnComplete(GameObject target, string operation)
    {
        if (IsActive) { ref var s = ref _service!.Links(Index); s.MessageTarget = target; s.MessageName = operation; }
        return this;
    }

    /// <summary>Runs at the end of every pass (each leg of a loop), and at the end.</summary>
    public TweenHandle OnStepComplete(Action action) { if (IsActive) _service!.Links(Index).OnStepComplete = action; return this; }

    public TweenHandle Pause() { if (IsActive) _service!.Slot(Index).Paused = true; return this; }
    public TweenHandle Resume() { if (IsActive) _service!.Slot(Index).Paused = false; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end value and runs its completion first.</summary>
    public void Kill(bool complete = false) { if (IsActive) _service!.Kill(Index, complete); }

    public bool Equals(TweenHandle other) => _service == other._service && Index == other.Index && _version == other._version;
    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(Index, _version);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
