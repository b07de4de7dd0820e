using System.Globalization;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// "soak": the built-in player's routes one after another, round after round, until the run's time limit.
/// Each round plays the tour, five levels of the level path, five burger levels, a meal and a few orders;
/// the level ranges move on by five each round, so every level comes up. Between legs the player goes
/// back to the main menu. A leg that gives up is logged as an error and the soak carries on with the next.
/// </summary>
public sealed class SoakRun : IAutoplayRun
{
    /// <summary>Frames the home button gets to bring the menu back before the menu is opened directly.</summary>
    private const int HomeFrames = 600;


    private readonly GameEngine _engine;
    private readonly ScriptedPointer _pointer;
    private readonly Func<int, SavedPrefs, IReadOnlyList<AutoplayRoute>> _round;
    private readonly SoakSampler? _sampler;
    private IReadOnlyList<AutoplayRoute> _legs;
    private int _leg = -1;
    private PlayerRouteRun? _current;
    private int _homeFramesLeft;
    private bool _homeTapped;

    /// <param name="round">The legs of round n (from 0) given the saved keys; <see cref="StandardRound"/> unless a test brings shorter ones.</param>
    /// <param name="sampler">Takes a sample at every return to the menu, when one is given.</param>
    public SoakRun(GameEngine engine, ScriptedPointer pointer, Func<int, SavedPrefs, IReadOnlyList<AutoplayRoute>>? round = null, SoakSampler? sampler = null)
    {
        _engine = engine;
        _pointer = pointer;
        _round = round ?? StandardRound;
        _sampler = sampler;
        _legs = _round(0, engine.Prefs);
    }

    public int Round { get; private set; }
    public int LegsPlayed { get; private set; }

    /// <summary>Every leg that gave up: route, round and reason.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>The current leg's player, for the run's report.</summary>
    public PlayerRouteRun? Current => _current;

    /// <summary>A soak never ends by itself; the run's time limit stops it.</summary>
    public bool IsOver => false;
    public bool Finished => false;
    public string? FailureReason => null;

    public static IReadOnlyList<AutoplayRoute> StandardRound(int round, SavedPrefs prefs)
    {
        var first = round * 5 % LevelCount;
        return
        [
            new("tour"),
            FiveLevels("levels", first, prefs.GetInt(saved_keys.level_Val)),
            FiveLevels("burger-levels", first, prefs.GetInt(saved_keys.Lock_Level)),
            new("meal"),
            new("orders", "3"),
        ];
    }

    /// <summary>Five levels from <paramref name="first"/>, or from the newest open one when that is further back
    /// (a route ends on its last level's pop-up, so a burger level after it is opened only by the next button).</summary>
    private static AutoplayRoute FiveLevels(string route, int first, int newestOpen)
    {
        first = Math.Min(first, Math.Clamp(newestOpen, 0, LevelCount - 1));
        var last = Math.Min(first + 4, LevelCount - 1);
        return new(route, first.ToString(CultureInfo.InvariantCulture) + "-" + last.ToString(CultureInfo.InvariantCulture));
    }

    private const int LevelCount = LevelTable.Count;

    public void Step()
    {
        _sampler?.Tick(_engine);
        if (_current is not null)
        {
            _current.Step();
            if (!_current.IsOver) return;
            if (!_current.Finished)
            {
                var failure = "soak round " + Round.ToString(CultureInfo.InvariantCulture) + ", leg " + _legs[_leg].Text + ": " + _current.FailureReason;
                Failures.Add(failure);
                _engine.Log.Error(failure);
            }
            LegsPlayed++;
            _current = null;
            _homeFramesLeft = HomeFrames;
            _homeTapped = false;
        }
        if (!AtMenu()) return;
        // The menu before the first leg has loaded nothing yet; it is no round's picture.
        if (_leg >= 0) _sampler?.Sample(_engine, LegKind(_legs[_leg]));
        NextLeg();
    }

    /// <summary>True once the menu is up (after the splash, or after a leg); until then walks home.</summary>
    private bool AtMenu()
    {
        if (_engine.Scenes.ActiveSceneName == SceneNames.MainMenu && _pointer.Pending == 0) return true;
        if (_leg < 0) return false; // the first leg waits for the splash to open the menu by itself
        if (_homeFramesLeft-- <= 0)
        {
            // No way home on screen (a pop-up holds it, or the scene has none): the menu is opened directly.
            if (_engine.Scenes.ActiveSceneName != SceneNames.MainMenu) _engine.Scenes.Load(SceneNames.MainMenu);
            _homeFramesLeft = HomeFrames;
            return false;
        }
        if (_homeTapped) return false;
        foreach (var name in Game.Scenes.Shell.HomeButtons.All)
        {
            if (_engine.Find(name) is not { ActiveInHierarchy: true } home) continue;
            _pointer.TapObject(_engine, home);
            _homeTapped = true;
            break;
        }
        return false;
    }

    /// <summary>The leg without its level range, so the same kind of leg compares across rounds.</summary>
    private static string LegKind(AutoplayRoute leg) => leg.Name;

    private void NextLeg()
    {
        _leg++;
        if (_leg >= _legs.Count)
        {
            Round++;
            _legs = _round(Round, _engine.Prefs);
            _leg = 0;
        }
        _current = PlayerRouteRun.TryStart(_engine, _pointer, _legs[_leg]);
        if (_current is null) Failures.Add("soak: the player cannot play " + _legs[_leg].Text);
    }
}
