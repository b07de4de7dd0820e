using System.Diagnostics;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Hosting;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Running;

/// <summary>
/// One run of the game under either host: installs the game, starts the route, watches the frames and
/// decides at the end what the run amounted to (exit code, report, bench figures).
/// </summary>
public sealed class RunSession
{
    private readonly ProgramOptions _options;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private string? _startFailure;

    private RunSession(GameEngine engine, ProgramOptions options, GameSession game, RunMonitor monitor)
    {
        Engine = engine;
        _options = options;
        Game = game;
        Monitor = monitor;
    }

    public GameEngine Engine { get; }
    public GameSession Game { get; }
    public RunMonitor Monitor { get; }
    public IAutoplayRun? Route { get; private set; }
    public BenchRecorder? Bench { get; private set; }

    /// <summary>Why the run stopped, once it has (a limit, the route's end, the window closing).</summary>
    public string? StoppedBy { get; private set; }

    /// <param name="install">Installs the game; <see cref="GameEntry.Install"/> unless a test brings its own.</param>
    public static RunSession Start(GameContext context, ProgramOptions options, Func<GameContext, GameSession>? install = null)
    {
        var engine = context.Engine;
        var monitor = new RunMonitor(engine, options.Seconds, options.UntilScene);
        var game = (install ?? GameEntry.Install)(context);
        var session = new RunSession(engine, options, game, monitor);
        if (options.BenchFile is not null)
        {
            session.Bench = new BenchRecorder(engine);
            monitor.SceneChanged += session.Bench.SceneChanged;
        }
        engine.Scenes.Load(game.FirstScene);
        // A stop at a scene the game does not have would never come.
        if (options.UntilScene is { } until && !engine.Scenes.Exists(until))
            session._startFailure = "--until-scene: the game has no scene named '" + until + "'";
        else if (options.Route is { } route)
        {
            session.Route = game.StartRoute(route);
            if (session.Route is null) session._startFailure = "the game cannot play the route '" + route.Text + "'";
        }
        return session;
    }

    /// <summary>
    /// Steps the route up to the coming frame, then says whether that frame should run; once the run
    /// should end, <see cref="StoppedBy"/> says why. A route that ends on its last step has finished even
    /// when a time limit falls on the same frame.
    /// </summary>
    public bool ShouldContinue()
    {
        if (StoppedBy is not null) return false;
        if (_startFailure is null) Route?.Step();
        if (_startFailure is not null) StoppedBy = _startFailure;
        else if (Route is { IsOver: true }) StoppedBy = "the route ended";
        else if (Monitor.LimitReached() is { } limit) StoppedBy = limit;
        return StoppedBy is null;
    }

    /// <summary>The window was closed by hand.</summary>
    public void Close() => StoppedBy ??= "the window was closed";

    public void BeforeFrame() => Bench?.BeginFrame();

    public void AfterFrame(float delta, long presentTicks)
    {
        Bench?.EndFrame(presentTicks);
        if (Monitor.Frames == 1) Game.FlushDeferred(); // after the first frame is on screen
        Monitor.CountFrame(delta);
    }

    public RunOutcome Outcome()
    {
        if (_startFailure is not null) return new(ExitCode.Failed, _startFailure);
        if (Monitor.ExceptionCount > 0)
        {
            var first = Monitor.Exceptions.Count > 0 ? Monitor.Exceptions[0] : "see the log";
            return new(ExitCode.Failed, Monitor.ExceptionCount + " exception(s) during the run; the first: " + first);
        }
        if (Route is null) return new(ExitCode.Ok, null);
        if (Route.Finished) return new(ExitCode.Ok, null);
        if (Route.IsOver) return new(ExitCode.Failed, "route " + _options.Route!.Text + " did not finish: " + (Route.FailureReason ?? "it gave up"));
        // Still going: the run stopped where the command line asked it to, or someone closed the window.
        if (Monitor.LimitReached() is not null) return new(ExitCode.Ok, null);
        return new(ExitCode.Failed, "route " + _options.Route!.Text + " did not finish: " + (StoppedBy ?? "the run ended early"));
    }

    public RunReport Report()
    {
        var source = Game.Report;
        return new RunReport
        {
            Route = _options.Route?.Text,
            Finished = Route?.Finished ?? false,
            Scenes = Monitor.Scenes,
            LevelsCompleted = source.LevelsCompleted,
            OrdersServed = source.OrdersServed,
            Interstitials = source.Interstitials,
            RewardedVideos = source.RewardedVideos,
            Banners = source.Banners,
            Toasts = source.Toasts,
            Language = source.Language,
            Captions = source.Captions,
            SavedKeys = Engine.Prefs.Snapshot(),
            Errors = Monitor.Errors,
            Exceptions = Monitor.Exceptions,
            InvariantViolations = source.InvariantViolations,
            InvariantViolationCount = source.InvariantViolationCount,
            Frames = Monitor.Frames,
            SimSeconds = Monitor.SimSeconds,
            WallSeconds = _wall.Elapsed.TotalSeconds,
            PeakWorkingSetMB = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0),
        };
    }

    /// <summary>
    /// Closes the engine, which writes the saved keys a last time. A disk that refuses that write keeps the
    /// previous file and fails the run with the reason, instead of losing the change without a word.
    /// </summary>
    public RunOutcome ShutDown(RunOutcome outcome)
    {
        Engine.Shutdown();
        var prefs = Engine.Prefs;
        if (!prefs.HasUnsavedChanges || prefs.IsReadOnly || prefs.LastError is not { } error) return outcome;
        var reason = "the saved keys could not be written at exit: " + error;
        return new(ExitCode.Failed, outcome.Reason is null ? reason : outcome.Reason + "; " + reason);
    }

    /// <summary>Writes the report and bench files that were asked for; a failure to write fails the run.</summary>
    public RunOutcome WriteFiles(RunOutcome outcome)
    {
        Game.FlushDeferred();
        try
        {
            if (_options.ReportFile is { } report) AtomicFile.Write(report, Report().ToJson());
            if (_options.BenchFile is { } bench && Bench is not null) AtomicFile.Write(bench, Bench.ToJson());
            return outcome;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = "could not write the run's files: " + ex.Message;
            return new(ExitCode.Failed, outcome.Reason is null ? reason : outcome.Reason + "; " + reason);
        }
    }
}
