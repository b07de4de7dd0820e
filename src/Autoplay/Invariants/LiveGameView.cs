/*
 * Gives the invariant checker its readings of a running game, taken at each call from the saved
 * prefs, the static game state, the play journal and the objects in the scene. The constructor
 * switches the journal's recording on and Stop switches it off and empties it; between the two,
 * ClearChanges has to follow each check or old entries would be counted again. Whether the child
 * can see or press an object is decided at a single screen point, tested against the screen's
 * bounds and, for presses, the input hit test.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Autoplay.Invariants;

/// <summary>The running game as the invariant checker sees it: saved keys, the run's record, the journal and the scene.</summary>
public sealed class LiveGameView : IGameView
{
    public const string SellPriceName = "Sell_Price";
    public const string VideoKeySuffix = "totalVideo";

    private readonly GameEngine _engine;
    private readonly PlayJournal _journal;
    /// <summary>
    /// One list refilled at each read of CoinChanges, so a result holds only until the next read.
    /// </summary>
    private readonly List<CoinChange> _coins = new();

    public LiveGameView(GameEngine engine)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _journal = PlayJournal.Of(engine);
        _journal.Recording = true;
    }

    /// <summary>Stops the journal recording (the route is over).</summary>
    public void Stop()
    {
        _journal.Recording = false;
        _journal.Clear();
    }

    public string Scene => _engine.Scenes.ActiveSceneName;
    public int Frame => (int)_engine.Time.FrameCount;
    public float Seconds => _engine.Time.UnscaledTime;

    // Before the first wallet starts the balance is the first start's gift, which that wallet then writes.
    public int Balance => CoinHandler.BalanceOf(_engine);
    public int LevelVal => _engine.Prefs.GetInt(saved_keys.level_Val);
    public int LockLevel => _engine.Prefs.GetInt(saved_keys.Lock_Level);
    public int Purchased => _engine.Prefs.GetInt(saved_keys.isPerchsed);

    public int LevelFlag => GameManager.Instance._G_Level_Scene;
    public int OrderFlag => GameManager.Instance._G_Order_Mode;
    public int EatFlag => GameManager.Instance._G_Eat;
    public int PlacingFlag => GameManager.Instance._Generate;
    public bool Shaking => LoopVibration.IsVibrating;

    public IReadOnlyList<CoinChange> CoinChanges
    {
        get
        {
            _coins.Clear();
            // A source counts as seen if it was active when the change was made and its point lies
            // on screen now, when the list is read.
            foreach (var entry in _journal.Coins)
                _coins.Add(new CoinChange(entry.Delta, entry.Source.Name, entry.SourceActive && IsOnScreen(entry.Source)));
            return _coins;
        }
    }

    public IReadOnlyList<LevelEntry> LevelMoves => _journal.Levels;

    public void ClearChanges() => _journal.Clear();

    public bool OffersWayOn()
    {
        foreach (var obj in _engine.EnumerateActive())
        {
            var pressable = obj.GetComponent<Button>() is { Enabled: true, Interactable: true } || obj.GetComponent<ToolkitButton>() is { Enabled: true };
            // An enabled button that is off screen or covered by an unrelated object cannot take
            // the press, so it does not count as a way on.
            if (pressable && IsOnScreen(obj) && TopmostAt(obj)) return true;
        }
        return false;
    }

    public int LevelPlayed
    {
        get
        {
            // During an order no level number applies, even when the level flag is 1.
            if (GameManager.Instance._G_Level_Scene != 1 || GameManager.Instance._G_Order_Mode == 1) return 0;
            // temp_level_No counts from 1 and wins when it is set; temp_level_value counts from 0.
            // With 0 and 4 the result is level 5.
            return Level_Selection.temp_level_No >= 1 ? Level_Selection.temp_level_No : level_selection.temp_level_value + 1;
        }
    }

    /// <summary>
    /// A missing table, a missing text and a text without digits at its end all come out as 0,
    /// which the checker takes as no banner.
    /// </summary>
    public int BannerNumber => TrailingNumber(_engine.FindObjectOfType<IToppingTable>()?.Level_No_Text?.Content);

    public (int Shown, int Expected) SellPrice
    {
        get
        {
            var popUp = _engine.FindObjectOfType<IToppingTable>()?.Level_Complete_Pop_Up;
            var played = LevelPlayed;
            if (popUp is null || played == 0) return (-1, 0);
            // Inactive children are searched too, so the price can be read while the pop-up is
            // still hidden. PriceOf is given a zero-based index: level 5 is looked up as 4.
            foreach (var text in popUp.GetComponentsInChildren<Text>(includeInactive: true))
                if (text.GameObject.Name == SellPriceName) return (TrailingNumber(text.Content), MenuTables.PriceOf(played - 1));
            return (-1, 0);
        }
    }

    public IEnumerable<KeyValuePair<string, int>> VideosLeft()
    {
        // Matching keys that hold another kind of value are skipped, so Int is read only from
        // integer entries.
        foreach (var (key, value) in _engine.Prefs.Snapshot())
            if (key.EndsWith(VideoKeySuffix, StringComparison.Ordinal) && value.Kind == Engine.Services.PrefKind.Int)
                yield return new KeyValuePair<string, int>(key, value.Int);
    }

    private bool IsOnScreen(GameObject obj)
    {
        if (!obj.IsAlive()) return true; // gone since; it was judged by being active when it paid
        var p = Targets.ScreenPointOf(_engine, obj);
        // The edges belong to the screen: a point at X 0 or at exactly the screen width still
        // counts.
        return p.X >= 0 && p.Y >= 0 && p.X <= _engine.Options.ScreenWidth && p.Y <= _engine.Options.ScreenHeight;
    }

    private bool TopmostAt(GameObject obj)
    {
        var hit = _engine.Input.HitTest(Targets.ScreenPointOf(_engine, obj));
        // Parents and children are accepted because the hit may land on a button's label or on the
        // object that holds the button. An unrelated hit means something lies on top, and no hit
        // means a press there reaches nothing.
        return hit is not null && (hit == obj || hit.Transform.IsChildOf(obj.Transform) || obj.Transform.IsChildOf(hit.Transform));
    }

    /// <summary>The whole number at the end of a text ("Level_No_7" → 7, "+150" → 150), or 0.</summary>
    public static int TrailingNumber(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var end = text.Length;
        var start = end;
        while (start > 0 && char.IsAsciiDigit(text[start - 1])) start--;
        // The sign is not part of the digits, so "-5" gives 5. "7a" does not end in a digit and a
        // number too large for int fails to parse; both give 0.
        return start < end && int.TryParse(text.AsSpan(start, end - start), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
