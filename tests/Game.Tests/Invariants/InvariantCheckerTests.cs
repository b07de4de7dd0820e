/*
 * Runs InvariantChecker over a FakeGameView edited by hand and reads back its violations and log
 * lines. The constructor steps one frame on the untouched state (main menu, 500 coins, levels at
 * 0), so later edits are judged as changes from that start. A test then edits the state, runs
 * frames and compares the names of the broken invariants in the order they were recorded. xUnit
 * builds a new instance for each case, so nothing carries over.
 */
using PipKitchen.Autoplay.Invariants;
using PipKitchen.Game.Core;
using static PipKitchen.Autoplay.Invariants.GameInvariants;

namespace PipKitchen.Game.Tests.Invariants;

public sealed class InvariantCheckerTests
{
    private readonly FakeGameView _game = new();
    private readonly InvariantChecker _checker;
    private readonly List<string> _log = new();

    public InvariantCheckerTests()
    {
        _checker = new InvariantChecker(_game, _log.Add);
        _game.Step(_checker); // the starting point
    }

    private void Frames(int n) { for (var i = 0; i < n; i++) _game.Step(_checker); }

    private string[] Broken => _checker.Violations.Select(v => v.Invariant).ToArray();

    /// <summary>Each case breaks the game's state one way for a frame; exactly its invariant trips.</summary>
    public static TheoryData<string, Action<FakeGameView>> BrokenStates => new()
    {
        { CoinsNotNegative, g => { g.Balance = -20; g.Coins.Add(new(-520, "Price_Tag", true)); } },
        { CoinsThroughWallet, g => g.Balance = 700 },
        { CoinsSeen, g => { g.Balance = 520; g.Coins.Add(new(20, "Flying_Coin", false)); } },
        { LevelsEarned, g => g.LevelVal = 1 },
        { LevelsOpenedFairly, g => { g.LevelVal = 1; g.Purchased = 1; g.Levels.Add(new(LevelTrack.Path, LevelMove.Completed, 0)); g.Levels.Add(new(LevelTrack.Path, LevelMove.Started, 1)); } },
        { LevelFlag, g => { g.Scene = SceneNames.Kitchen; g.LevelFlag = 1; } },
        { OrderFlag, g => { g.Scene = SceneNames.BurgerTopping; g.OrderFlag = 1; } },
        { EatFlag, g => { g.Scene = SceneNames.FriesFrying; g.EatFlag = 1; } },
        { PlacingFlag, g => { g.Scene = SceneNames.BurgerEating; g.PlacingFlag = 1; } },
        { ShakeStopped, g => { g.Scene = SceneNames.MeatBowl; g.Shaking = true; } },
        { VideosNotNegative, g => { g.Frame = 59; g.Videos["Drink_Berry_ItemtotalVideo"] = -1; } },
    };

    [Theory]
    [MemberData(nameof(BrokenStates))]
    public void ABrokenStateTripsItsInvariantOnceAndIsLogged(string invariant, Action<FakeGameView> breakIt)
    {
        // A case must break one promise and keep the others. For the negative balance, the entry
        // of -520 accounts for the step from 500 to -20, so just the sign is wrong.
        breakIt(_game);
        // The broken values stay in place for three frames, yet must give one violation and not
        // three.
        Frames(3);
        Assert.Equal([invariant], Broken);
        Assert.Equal(1, _checker.Count);
        var v = _checker.Violations[0];
        Assert.Equal(_game.Scene, v.Scene);
        Assert.NotEmpty(v.Values);
        Assert.Single(_log, l => l.Contains(invariant, StringComparison.Ordinal));
    }

    [Fact]
    public void TheSoundPathsTripNothing()
    {
        // A seen earn, a paid tag, the newest level completed and the next started once paid, flags in their own scenes.
        _game.Balance = 520; _game.Coins.Add(new(20, "Flying_Coin", true));
        Frames(1);
        // Level indexes in the moves start at 0, so finishing index 0 is what raises LevelVal to
        // 1.
        _game.LevelVal = 1; _game.Purchased = 1; _game.Levels.Add(new(LevelTrack.Path, LevelMove.Completed, 0));
        Frames(1);
        // The coin entry has to match the balance: 520 - 100 = 420. Purchased returns to 0 in the
        // frame that starts level 1; starting it while Purchased is still 1 is the
        // LevelsOpenedFairly case above.
        _game.Balance = 420; _game.Purchased = 0; _game.Coins.Add(new(-100, "LC_Next_Btn", true)); _game.Levels.Add(new(LevelTrack.Path, LevelMove.Started, 1));
        Frames(1);
        // The Burger track counts in LockLevel, and here it may complete one level and start the
        // next in a single frame with no payment.
        _game.LockLevel = 1; _game.Levels.Add(new(LevelTrack.Burger, LevelMove.Completed, 0)); _game.Levels.Add(new(LevelTrack.Burger, LevelMove.Started, 1));
        Frames(1);
        foreach (var (scene, set) in new (string, Action)[]
        {
            (SceneNames.BurgerEating, () => _game.EatFlag = 1), (SceneNames.BurgerTopping, () => _game.PlacingFlag = 1),
            (SceneNames.MeatMixing, () => _game.Shaking = true), (SceneNames.OrderSandwich, () => _game.OrderFlag = 1),
            (SceneNames.FriesCutting, () => _game.LevelFlag = 1),
        })
        {
            _game.Scene = scene;
            // Flags are cleared before the new one is set, because a flag carried into a scene
            // that does not own it is itself a violation.
            _game.EatFlag = _game.PlacingFlag = _game.OrderFlag = _game.LevelFlag = 0;
            _game.Shaking = false;
            set();
            Frames(2);
        }
        Assert.Empty(Broken);
    }

    [Fact]
    public void AStateBrokenForManyFramesCountsOnceAndAgainWhenItReturns()
    {
        _game.Scene = SceneNames.Drink;
        _game.EatFlag = 1;
        Frames(100);
        _game.EatFlag = 0;
        // One clean frame ends the first violation, so the flag's return is counted as a second
        // one.
        Frames(1);
        _game.EatFlag = 1;
        Frames(1);
        Assert.Equal([EatFlag, EatFlag], Broken);
    }

    [Fact]
    public void ASceneWithNothingToPressForThirtySecondsIsASoftLock()
    {
        _game.Scene = SceneNames.Judges;
        _game.WayOn = false;
        // 1740 frames are 29 seconds and stay under the limit; 180 more reach 32 seconds and pass
        // it. The gap on both sides keeps the test clear of the exact frame.
        Frames(60 * 29);
        Assert.Empty(Broken);
        Frames(60 * 3);
        Assert.Equal([WayOn], Broken);
    }

    [Theory]
    // The banner and the pop-up's sell price are read on the numbers, a few seconds after the table opened.
    [InlineData(4, 4, 150, 150, false)]
    [InlineData(4, 3, 150, 150, true)]
    [InlineData(4, 4, 100, 150, true)]
    [InlineData(4, 0, -1, 0, false)]
    public void ATableShowsTheLevelBeingPlayed(int played, int banner, int sellShown, int sellExpected, bool broken)
    {
        _game.LevelPlayed = played;
        _game.BannerNumber = banner;
        _game.SellPrice = (sellShown, sellExpected);
        _game.Scene = SceneNames.FriesDecoration;
        // Banner 0 with price -1 trips nothing although level 4 is played, while banner 3 does. A
        // price of 100 against 150 trips even with the right banner.
        Frames(60 * 4);
        Assert.Equal(broken ? [LevelShown] : [], Broken);
    }

    [Fact]
    public void ALevelCountPastTwentyIsOutOfRangeEvenAsStartingData()
    {
        _game.LockLevel = 21;
        // Accepting the data excuses the jump from 0 to 21 as a change, but the range is still
        // checked on the value itself.
        _checker.AcceptStartingData();
        Frames(3);
        Assert.Equal([LevelsInRange], Broken);
    }

    [Fact]
    public void TheRoutesStartingDataIsNotAChange()
    {
        // A jump from 0 to 15 without a recorded move would otherwise break LevelsEarned;
        // AcceptStartingData makes 15 the new base.
        _game.LevelVal = 15;
        _checker.AcceptStartingData();
        Frames(2);
        // From the new base, one step up with a matching Completed entry for index 15 is an
        // ordinary earned level.
        _game.LevelVal = 16;
        _game.Levels.Add(new(LevelTrack.Path, LevelMove.Completed, 15));
        Frames(1);
        Assert.Empty(Broken);
    }

    [Fact]
    public void TheListNamesEveryInvariantOnceAndTheDocsWriteItDown()
    {
        var names = All.Select(i => i.Name).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        var docs = File.ReadAllText(Path.Combine(Path.GetDirectoryName(Core.GameRun.AssetsDirectory)!, "docs", "game-invariants.md"));
        // The document must hold name and promise word for word, so a change to either needs the
        // same edit in game-invariants.md.
        foreach (var (name, promise) in All) Assert.Contains("`" + name + "`: " + promise, docs, StringComparison.Ordinal);
    }
}
