/*
 * Compares the state each frame left with that of the frame before and reports broken promises.
 * AutoplayRunner calls AfterFrame before it plays the next frame; the first call only records a
 * baseline, later ones run the checks and then empty the view's change lists. Conditions that can
 * last go through State, which passes only their start on to Event; single bad changes go to Event
 * directly. Balance and level baselines carry on across scenes, while the timers and open episodes
 * restart with each scene.
 */
using System.Globalization;
using PipKitchen.Game.Core;
using static PipKitchen.Autoplay.Invariants.GameInvariants;

namespace PipKitchen.Autoplay.Invariants;

/// <summary>
/// Checks <see cref="GameInvariants"/> after every frame. The first check (and the first after
/// <see cref="AcceptStartingData"/>) takes the state as the route's starting point. A broken state invariant is
/// counted once per episode (until it holds again or the scene changes); every bad change counts on its own.
/// </summary>
public sealed class InvariantChecker
{
    public const int MaxKept = 200;

    // The way on is looked for about once a second: the promise is about tens of seconds.
    private const int WayOnEveryFrames = 60;
    // The banner is read once the table has written it.
    private const float BannerSettleSeconds = 3f;

    private readonly IGameView _view;
    /// <summary>
    /// Names of the states found broken and not yet seen to hold again; a name in here is not
    /// counted a second time.
    /// </summary>
    private readonly HashSet<string> _brokenNow = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds "name@scene" and is not emptied on a scene change, so a repeat in the same scene still
    /// counts but writes no second log line.
    /// </summary>
    private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    private readonly List<InvariantViolation> _violations = new();
    private readonly Action<string>? _log;

    private bool _based;
    private string _scene = "";
    /// <summary>
    /// 0 on the first checked frame of a scene, so 1 means its second.
    /// </summary>
    private int _framesInScene;
    private float _sceneOpenedAt;
    private float _wayOnSeenAt;
    /// <summary>
    /// Level number at the moment the scene opened; 0 turns the banner and price check off for that
    /// visit.
    /// </summary>
    private int _levelAtOpen;
    private bool _bannerChecked;
    /// <summary>
    /// Values as of the last checked frame, from which the next frame's changes are measured.
    /// </summary>
    private int _balance, _levelVal, _lockLevel;

    public InvariantChecker(IGameView view, Action<string>? log = null)
    {
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _log = log;
    }

    /// <summary>The first <see cref="MaxKept"/> violations.</summary>
    public IReadOnlyList<InvariantViolation> Violations => _violations;

    /// <summary>Every violation found, kept or not.</summary>
    public int Count { get; private set; }

    /// <summary>The route has written its starting data (a level reached, a consent given): take the state as it is now.</summary>
    public void AcceptStartingData() => _based = false;

    /// <summary>Checks the state the last frame left.</summary>
    public void AfterFrame()
    {
        var v = _view;
        if (!_based)
        {
            TakeBase(v);
            // The baseline already includes the changes listed so far, those made during set-up
            // among them. Left in the list, a +50 would meet a balance difference of 0 on the next
            // frame and be reported.
            v.ClearChanges();
            return;
        }
        // Done before the checks, so that they see frame 0 and fresh timers when the scene is new.
        if (v.Scene != _scene) EnterScene(v);
        else _framesInScene++;

        CheckCoins(v);
        CheckLevels(v);
        CheckFlags(v);
        CheckWayOn(v);
        CheckLevelShown(v);
        if (v.Frame % WayOnEveryFrames == 0) CheckVideos(v);
        // Must come last, because the coin and level checks both read the lists, and must not be
        // skipped, or this frame's changes would be added to the next one's.
        v.ClearChanges();
    }

    private void TakeBase(IGameView v)
    {
        _based = true;
        _balance = v.Balance;
        _levelVal = v.LevelVal;
        _lockLevel = v.LockLevel;
        EnterScene(v);
    }

    private void EnterScene(IGameView v)
    {
        _scene = v.Scene;
        _framesInScene = 0;
        _sceneOpenedAt = _wayOnSeenAt = v.Seconds;
        _levelAtOpen = v.LevelPlayed;
        _bannerChecked = false;
        _brokenNow.Clear();
    }

    private void CheckCoins(IGameView v)
    {
        var sum = 0;
        foreach (var change in v.CoinChanges)
        {
            sum += change.Delta;
            if (!change.Seen) Event(v, CoinsSeen, Signed(change.Delta) + " coins from '" + change.Source + "', which the child could not see");
        }
        var balance = v.Balance;
        State(v, CoinsNotNegative, balance < 0, "balance " + Num(balance));
        // With 100 coins before and changes of +50 and -20, the balance must now be 130. The new
        // balance then becomes the baseline even after a mismatch, so one unexplained jump counts
        // once.
        if (balance - _balance != sum)
            Event(v, CoinsThroughWallet, "balance " + Num(_balance) + " -> " + Num(balance) + ", the wallet made " + Signed(sum));
        _balance = balance;
    }

    private void CheckLevels(IGameView v)
    {
        int levelVal = v.LevelVal, lockLevel = v.LockLevel;
        State(v, LevelsInRange, levelVal is < 0 or > LevelTable.Count || lockLevel is < 0 or > LevelTable.Count,
            "level_Val " + Num(levelVal) + ", Lock_Level " + Num(lockLevel));
        CheckRise(v, "level_Val", _levelVal, levelVal, LevelTrack.Path);
        CheckRise(v, "Lock_Level", _lockLevel, lockLevel, LevelTrack.Burger);
        foreach (var move in v.LevelMoves)
        {
            if (move.Move != LevelMove.Started) continue;
            // With level_Val 4, indexes up to 3 may start, 4 only while isPerchsed is not 1, and 5
            // not at all. Burger levels have no price condition.
            var fair = move.Track == LevelTrack.Path
                ? move.Index <= levelVal && !(move.Index == levelVal && v.Purchased == 1)
                : move.Index <= lockLevel;
            if (!fair)
                Event(v, LevelsOpenedFairly, (move.Track == LevelTrack.Path ? "level index " : "burger level index ") + Num(move.Index)
                    + " started with level_Val " + Num(levelVal) + ", isPerchsed " + Num(v.Purchased) + ", Lock_Level " + Num(lockLevel));
        }
        _levelVal = levelVal;
        _lockLevel = lockLevel;
    }

    private void CheckRise(IGameView v, string key, int before, int after, LevelTrack track)
    {
        if (after == before) return;
        var completedNewest = false;
        // With 4 before, completing index 4 allows a rise to 5. Completing index 3 allows none,
        // and a jump to 6 or a fall is reported even when index 4 was completed.
        foreach (var move in v.LevelMoves)
            if (move.Track == track && move.Move == LevelMove.Completed && move.Index >= before) completedNewest = true;
        if (after != before + 1 || !completedNewest)
            Event(v, LevelsEarned, key + " " + Num(before) + " -> " + Num(after) + (completedNewest ? "" : " with no completion of the newest level"));
    }

    private void CheckFlags(IGameView v)
    {
        var scene = v.Scene;
        // The menu clears the mode flags when it starts; its buttons then set the flag of the mode they open.
        var settledMenu = scene == SceneNames.MainMenu && _framesInScene == 1;
        State(v, LevelFlag, v.LevelFlag != 0 && (NoLevelScenes.Contains(scene) || settledMenu), "_G_Level_Scene " + Num(v.LevelFlag));
        State(v, OrderFlag, v.OrderFlag != 0 && (NoOrderScenes.Contains(scene) || settledMenu), "_G_Order_Mode " + Num(v.OrderFlag));
        State(v, EatFlag, v.EatFlag != 0 && !EatingScenes.Contains(scene), "_G_Eat " + Num(v.EatFlag));
        State(v, PlacingFlag, v.PlacingFlag != 0 && !PlacingScenes.Contains(scene), "_Generate " + Num(v.PlacingFlag));
        State(v, ShakeStopped, v.Shaking && scene != ShakingScene, "the shake is running");
    }

    private void CheckWayOn(IGameView v)
    {
        if (_framesInScene % WayOnEveryFrames != 0) return;
        var now = v.Seconds;
        // Finding something restarts the wait and returns without telling State. An open episode
        // therefore ends at the next look that finds nothing, when the wait is short again.
        if (v.OffersWayOn()) { _wayOnSeenAt = now; return; }
        State(v, WayOn, now - _wayOnSeenAt > WayOnSeconds,
            "nothing to press for " + (now - _wayOnSeenAt).ToString("0", CultureInfo.InvariantCulture) + " s");
    }

    private void CheckLevelShown(IGameView v)
    {
        if (_bannerChecked || !LevelTableScenes.Contains(v.Scene) || v.Seconds - _sceneOpenedAt < BannerSettleSeconds) return;
        // Set before the level test, so a table opened outside a level is dismissed once for the
        // whole visit.
        _bannerChecked = true;
        if (_levelAtOpen == 0) return;
        var banner = v.BannerNumber;
        // A banner of 0 means no number was found, and that passes.
        if (banner != 0 && banner != _levelAtOpen)
            Event(v, LevelShown, "banner shows level " + Num(banner) + ", level " + Num(_levelAtOpen) + " is played");
        var (shown, expected) = v.SellPrice;
        // A shown price of -1 means there is none to read; a shown 0 is compared like other
        // prices.
        if (shown >= 0 && shown != expected)
            Event(v, LevelShown, "pop-up sells for " + Num(shown) + ", level " + Num(_levelAtOpen) + " is worth " + Num(expected));
    }

    private void CheckVideos(IGameView v)
    {
        foreach (var (key, left) in v.VideosLeft())
            if (left < 0) Event(v, VideosNotNegative, key + " " + Num(left));
    }

    /// <summary>A state that should not hold: counted when it starts holding.</summary>
    private void State(IGameView v, string name, bool broken, string values)
    {
        // A state broken for 100 frames in a row gives one event. One good frame in between
        // removes the name, so the next break counts as a second.
        if (!broken) { _brokenNow.Remove(name); return; }
        if (_brokenNow.Add(name)) Event(v, name, values);
    }

    private void Event(IGameView v, string name, string values)
    {
        Count++;
        var violation = new InvariantViolation(name, v.Scene, v.Frame, values);
        // Count has already risen, so it can pass the length of the list: after 250 violations it
        // is 250 while the list holds the first 200.
        if (_violations.Count < MaxKept) _violations.Add(violation);
        if (_logged.Add(name + "@" + v.Scene)) _log?.Invoke("invariant " + name + " broken in " + v.Scene + " at frame " + Num(v.Frame) + ": " + values);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string Signed(int n) => (n >= 0 ? "+" : "") + Num(n);
}
