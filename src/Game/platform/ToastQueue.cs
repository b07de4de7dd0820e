namespace PipKitchen.Game.Platform;

/// <summary>
/// Toasts one after another, each for a few seconds of real time. Keeps every text shown, in order,
/// for the run report. Independent of the engine: the overlay asks it what to draw.
/// </summary>
public sealed class ToastQueue : IToast
{
    public const float DefaultSeconds = 3f;
    public const int MaxWaiting = 8;
    public const int MaxTextLength = 200;

    private readonly Queue<string> _waiting = new();
    private readonly List<string> _history = new();
    private float _left;

    public ToastQueue(float seconds = DefaultSeconds) { Seconds = seconds; }

    public float Seconds { get; }

    /// <summary>The line on screen now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Every toast asked for, in order (repeats included, overflow excluded).</summary>
    public IReadOnlyList<string> History => _history;

    public int Waiting => _waiting.Count;

    public void Show(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        if (text.Length > MaxTextLength) text = text[..MaxTextLength];
        // A flood of the same message would keep the screen busy for minutes; drop it past a few.
        if (_waiting.Count >= MaxWaiting) return;
        _history.Add(text);
        _waiting.Enqueue(text);
        if (Current is null) Next();
    }

    /// <summary>Advance by real (unscaled) seconds.</summary>
    public void Step(float deltaSeconds)
    {
        if (Current is null || !float.IsFinite(deltaSeconds) || deltaSeconds <= 0) return;
        _left -= deltaSeconds;
        if (_left <= 0) Next();
    }

    private void Next()
    {
        if (_waiting.Count == 0) { Current = null; return; }
        Current = _waiting.Dequeue();
        _left = Seconds;
    }
}
