using PipKitchen.Autoplay;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>The built-in player's route runner seen as a run's route; the game's installation hands these out.</summary>
public sealed class PlayerRouteRun : IAutoplayRun
{
    private readonly AutoplayRunner _runner;

    private PlayerRouteRun(AutoplayRunner runner) { _runner = runner; }

    public AutoplayResult Result => _runner.Result;

    /// <summary>Null (with a log line) when the player knows no such route.</summary>
    public static PlayerRouteRun? TryStart(GameEngine engine, ScriptedPointer pointer, AutoplayRoute route)
    {
        try { return new PlayerRouteRun(AutoplayRunner.Start(engine, pointer, route.Text, route.Input)); }
        catch (ArgumentException ex) { engine.Log.Error(ex.Message); return null; }
    }

    public void Step() => _runner.BeforeFrame();
    public bool IsOver => _runner.IsOver;
    public bool Finished => _runner.Result.Finished;
    public string? FailureReason => _runner.Result.Failure;
}
