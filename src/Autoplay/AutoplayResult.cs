namespace PipKitchen.Autoplay;

/// <summary>How a route went: whether it was played to its end, and what the player achieved on the way.</summary>
public sealed class AutoplayResult
{
    public AutoplayResult(string route) { Route = route; }

    public string Route { get; }

    /// <summary>True once the route was played to its end.</summary>
    public bool Finished { get; internal set; }

    /// <summary>Why the route stopped early, or null.</summary>
    public string? Failure { get; internal set; }

    /// <summary>Level-complete pop-ups played, replays included.</summary>
    public int LevelsCompleted { get; set; }

    /// <summary>Of those, the replays of a level played again because the next one cost more than the balance.</summary>
    public int LevelsReplayedForCoins { get; set; }
    public int OrdersServed { get; set; }
    public int Presses { get; internal set; }

    /// <summary>How often the play-time limit ended play on its goodbye screen (and a grown-up lifted it).</summary>
    public int PlayTimeRests { get; internal set; }

    /// <summary>Moves the chosen input could not make (nothing that takes focus there), so the pointer made them.</summary>
    public int PointerFallbacks { get; internal set; }

    /// <summary>Keys, buttons and switch presses the player sent (0 with the pointer).</summary>
    public int InputPresses { get; internal set; }

    /// <summary>Scene names in the order they loaded while the route ran.</summary>
    public List<string> Scenes { get; } = new();

    /// <summary>The game's broken promises seen while the route ran (the first few hundred), and how many in all.</summary>
    public IReadOnlyList<Invariants.InvariantViolation> InvariantViolations => Checker?.Violations ?? [];
    public int InvariantViolationCount => Checker?.Count ?? 0;

    internal Invariants.InvariantChecker? Checker { get; set; }
}
