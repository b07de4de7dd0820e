/*
 * Feeds InvariantChecker a game state without running an engine. A test sets the properties it
 * cares about and calls Step, which moves the clock and then lets the checker look. Values stay
 * until the test changes them, and ClearChanges empties the two change lists.
 */
using PipKitchen.Autoplay.Invariants;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Invariants;

/// <summary>A game state the test writes by hand, one frame at a time.</summary>
public sealed class FakeGameView : IGameView
{
    public string Scene { get; set; } = SceneNames.MainMenu;
    public int Frame { get; set; }
    public float Seconds { get; set; }
    public int Balance { get; set; } = 500;
    public int LevelVal { get; set; }
    public int LockLevel { get; set; }
    public int Purchased { get; set; }
    public int LevelFlag { get; set; }
    public int OrderFlag { get; set; }
    public int EatFlag { get; set; }
    public int PlacingFlag { get; set; }
    public bool Shaking { get; set; }
    public List<CoinChange> Coins { get; } = new();
    public List<LevelEntry> Levels { get; } = new();
    public bool WayOn { get; set; } = true;
    public int LevelPlayed { get; set; }
    public int BannerNumber { get; set; }
    public (int Shown, int Expected) SellPrice { get; set; } = (-1, 0);
    public Dictionary<string, int> Videos { get; } = new();

    /// <summary>
    /// The checker gets a read-only view of the same list the test fills, so an entry added before
    /// Step is visible in that frame.
    /// </summary>
    IReadOnlyList<CoinChange> IGameView.CoinChanges => Coins;
    IReadOnlyList<LevelEntry> IGameView.LevelMoves => Levels;
    public void ClearChanges() { Coins.Clear(); Levels.Clear(); }
    public bool OffersWayOn() => WayOn;
    public IEnumerable<KeyValuePair<string, int>> VideosLeft() => Videos;

    /// <summary>One frame of 1/60 s.</summary>
    public void Step(InvariantChecker checker)
    {
        // The clock moves before the check, so the first Step is judged as frame 1.
        Frame++;
        Seconds += 1f / 60f;
        checker.AfterFrame();
    }
}
