using System.Collections;
using PipKitchen.Autoplay.Invariants;
using PipKitchen.Engine;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Autoplay;

/// <summary>
/// Plays a route: call <see cref="BeforeFrame"/> once before every engine frame until <see cref="IsOver"/>.
/// Route text is "name" or "name:argument" (tour, levels:0-4, burger-levels:0-4, meal, orders:3, monkey:200, child:500).
/// Whatever the route, the game's invariants are checked after every frame it plays.
/// </summary>
public sealed class AutoplayRunner
{
    private readonly Stack<IEnumerator> _steps = new();
    private readonly GameEngine _engine;
    private readonly LiveGameView _view;
    private bool _framePlayed;
    private bool _liftingRest;

    private AutoplayRunner(GameEngine engine, AutoplayPlayer player, IEnumerator plan)
    {
        _engine = engine;
        Player = player;
        _view = new LiveGameView(engine);
        player.Checker = new InvariantChecker(_view, engine.Log.Info);
        _steps.Push(plan);
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The invariant checker of this route.</summary>
    public InvariantChecker Checker => Player.Checker!;

    public AutoplayPlayer Player { get; }
    public AutoplayResult Result => Player.Result;
    public bool IsOver { get; private set; }

    /// <summary>The known route names; <see cref="AutoplayRoutes"/> has their usage and limits.</summary>
    public static IReadOnlyCollection<string> RouteNames => Catalogue.RouteNames;

    /// <summary>Starts a route. Throws <see cref="ArgumentException"/> with a one-line reason for an unknown route or a bad argument.</summary>
    public static AutoplayRunner Start(GameEngine engine, ScriptedPointer pointer, string route, FocusMode input = FocusMode.Pointer)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(route);
        var (name, argument) = AutoplayRoutes.Split(route);
        var info = Catalogue.FindRoute(name)
            ?? throw new ArgumentException("unknown autoplay route '" + name + "'; known routes: " + string.Join(", ", Catalogue.RouteNames.Order(StringComparer.Ordinal)));
        if (info.PlayedByHost) throw new ArgumentException("autoplay route '" + name + "' is played by the program, not by the player");
        var plan = info.Create();
        var problem = plan.CheckArgument(argument);
        if (problem is not null) throw new ArgumentException("autoplay route '" + route + "': " + problem);
        var player = new AutoplayPlayer(engine, pointer, new AutoplayResult(route), engine.Options.Seed);
        if (input != FocusMode.Pointer)
        {
            if (engine.Options.Keyboard is not ScriptedControls) throw new ArgumentException("--input " + input.ToString().ToLowerInvariant() + " needs scripted keys, which this run has not");
            player.InputMode = input;
        }
        if (engine.Scenes.ActiveSceneName.Length > 0) player.Result.Scenes.Add(engine.Scenes.ActiveSceneName);
        return new AutoplayRunner(engine, player, SetUpThen(player, plan.Play(player, argument)));
    }

    /// <summary>
    /// Set-up, before the route proper: where no grown-up has given the privacy consent yet, the scripted
    /// grown-up gives it through the gate, so every route starts from the same data (consent given) and the
    /// child's presses that follow are the route's own. <see cref="AutoplayPlayer.SettingUp"/> is true meanwhile;
    /// the invariants are checked from the route proper on, with the consent as starting data.
    /// </summary>
    private static IEnumerator SetUpThen(AutoplayPlayer player, IEnumerator route)
    {
        player.SettingUp = true;
        yield return ScriptedGrownUp.GiveConsentFirst(player);
        player.SettingUp = false;
        if (player.InputMode != FocusMode.Pointer)
        {
            // The grown-up set up with the pointer; the child plays with the chosen input, the switch at the quickest pace.
            player.Engine.Focus.Mode = player.InputMode;
            if (player.InputMode == FocusMode.Switch) player.Engine.Focus.ScanSeconds = 1f;
        }
        player.AcceptStartingData();
        yield return route;
    }

    /// <summary>Advances the route to its next wait. Call once per frame, before the frame runs.</summary>
    public void BeforeFrame()
    {
        if (IsOver) return;
        if (_framePlayed && !Player.SettingUp) Checker.AfterFrame();
        _framePlayed = true;
        try
        {
            if (Player.IsPastSceneDeadline)
                throw Player.Fail("its recipe played for " + AutoplayPlayer.ScenePatience.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s without the scene handing over");
            if (!_liftingRest && PlayTimeLimit.Of(_engine) is { IsResting: true })
            {
                // Play time ran out: the grown-up beside the child lifts the rest, and the route plays on.
                _liftingRest = true;
                _steps.Push(LiftRest());
            }
            while (_steps.Count > 0)
            {
                var top = _steps.Peek();
                if (!top.MoveNext()) { _steps.Pop(); continue; }
                if (top.Current is IEnumerator nested) { _steps.Push(nested); continue; }
                return; // anything else waits one frame
            }
            End(finished: true, failure: null);
        }
        catch (AutoplayFailureException failure)
        {
            End(finished: false, failure: failure.Message);
        }
        catch (Exception ex)
        {
            End(finished: false, failure: "the player broke in " + _engine.Scenes.ActiveSceneName + ": " + ex.GetType().Name + ": " + ex.Message);
        }
    }

    private IEnumerator LiftRest()
    {
        Result.PlayTimeRests++;
        yield return ScriptedGrownUp.LiftPlayTimeRest(Player);
        _liftingRest = false;
    }

    /// <summary>Stops the route where it is (time limit reached); it counts as not finished.</summary>
    public void Stop(string reason)
    {
        if (!IsOver) End(finished: false, failure: reason);
    }

    private void End(bool finished, string? failure)
    {
        IsOver = true;
        Result.Finished = finished;
        Result.Failure = failure;
        _steps.Clear();
        Player.Pointer.Clear();
        _view.Stop();
        _engine.Scenes.SceneLoaded -= OnSceneLoaded;
        if (failure is not null) _engine.Log.Info("autoplay stopped: " + failure);
        if (Player.InputMode != FocusMode.Pointer)
            _engine.Log.Info("autoplay played with " + Player.InputMode.ToString().ToLowerInvariant() + ": " + Result.InputPresses + " presses of keys, buttons or switches; "
                + _engine.Focus.DevicePresses + " of the pointer device; " + Result.PointerFallbacks + " moves left to the pointer");
    }

    private void OnSceneLoaded(Scene scene) => Result.Scenes.Add(scene.Name);
}
