using PipKitchen.Autoplay.Invariants;

namespace PipKitchen.Desktop.Running;

/// <summary>The game's share of a run's summary. Everything the program can see itself (scenes, saved keys, errors) it counts itself.</summary>
public interface IRunReportSource
{
    int LevelsCompleted { get; }
    int OrdersServed { get; }
    int Interstitials { get; }
    int RewardedVideos { get; }
    int Banners { get; }
    IReadOnlyList<string> Toasts { get; }

    /// <summary>The code of the language the child saw and heard.</summary>
    string Language { get; }

    /// <summary>Every voice prompt's caption as shown, in order.</summary>
    IReadOnlyList<string> Captions { get; }
    IReadOnlyList<InvariantViolation> InvariantViolations { get; }
    int InvariantViolationCount { get; }
}

/// <summary>What a run reports before the game fills anything in.</summary>
public sealed class EmptyRunReportSource : IRunReportSource
{
    public int LevelsCompleted => 0;
    public int OrdersServed => 0;
    public int Interstitials => 0;
    public int RewardedVideos => 0;
    public int Banners => 0;
    public IReadOnlyList<string> Toasts => [];
    public string Language => "";
    public IReadOnlyList<string> Captions => [];
    public IReadOnlyList<InvariantViolation> InvariantViolations => [];
    public int InvariantViolationCount => 0;
}
