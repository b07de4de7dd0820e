using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Holds the one request waiting for a grown-up. The gate panel shows while <see cref="IsAsking"/>,
/// runs its check, then calls <see cref="Pass"/> or <see cref="Dismiss"/>. A new request replaces an
/// unanswered one, so a child tapping many links still gets one question.
/// </summary>
public sealed class PendingGrownUpGate : IGrownUpGate
{
    private Action? _passed;

    public PendingGrownUpGate(GrownUpGateKind kind) { Kind = kind; }

    public GrownUpGateKind Kind { get; }
    public bool IsAsking => _passed is not null;
    public string Purpose { get; private set; } = "";

    /// <summary>Raised when a request arrives, so a panel can open.</summary>
    public event Action? Asked;

    public void Ask(string purpose, Action passed)
    {
        Purpose = purpose ?? "";
        _passed = passed;
        Asked?.Invoke();
    }

    public void Pass()
    {
        var passed = _passed;
        _passed = null;
        passed?.Invoke();
    }

    public void Dismiss() => _passed = null;
}
