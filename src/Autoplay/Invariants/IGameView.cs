using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay.Invariants;

/// <summary>
/// What the invariant checker reads of a running game after a frame. The live view reads the engine; tests hand
/// the checker a fake with deliberately broken values.
/// </summary>
public interface IGameView
{
    string Scene { get; }
    int Frame { get; }

    /// <summary>Simulated seconds since the run began (unscaled).</summary>
    float Seconds { get; }

    int Balance { get; }
    int LevelVal { get; }
    int LockLevel { get; }
    int Purchased { get; }

    int LevelFlag { get; }
    int OrderFlag { get; }
    int EatFlag { get; }
    int PlacingFlag { get; }
    bool Shaking { get; }

    /// <summary>Balance changes the wallet made during the frame, with whether the child could see their source.</summary>
    IReadOnlyList<CoinChange> CoinChanges { get; }

    /// <summary>Levels started, completed or bought during the frame.</summary>
    IReadOnlyList<LevelEntry> LevelMoves { get; }

    /// <summary>Forgets the frame's changes once they are checked.</summary>
    void ClearChanges();

    /// <summary>True when something on screen can take a press that leads on or back.</summary>
    bool OffersWayOn();

    /// <summary>The level the run is inside now (1-based number as a child reads it), or 0 outside a level.</summary>
    int LevelPlayed { get; }

    /// <summary>The number on the open table's level banner (0 when it shows none).</summary>
    int BannerNumber { get; }

    /// <summary>The sell price the level-complete pop-up offers (-1 when it has none), and the price of the level being played.</summary>
    (int Shown, int Expected) SellPrice { get; }

    /// <summary>Counted video unlocks: videos still to watch per item.</summary>
    IEnumerable<KeyValuePair<string, int>> VideosLeft();
}

/// <summary>One change of the balance: how much, from what, and whether the child could see that object.</summary>
public readonly record struct CoinChange(int Delta, string Source, bool Seen);
