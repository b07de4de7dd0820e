namespace PipKitchen.Desktop.Running;

/// <summary>
/// The built-in player working through a route. The program steps it once before every frame (and once more before deciding the run is over); it acts
/// through the scripted pointer and the engine, and says when the route is over and how it went.
/// </summary>
public interface IAutoplayRun
{
    /// <summary>Called before each frame.</summary>
    void Step();

    /// <summary>True once the route has ended, played through or given up.</summary>
    bool IsOver { get; }

    /// <summary>True when the route was played to its end.</summary>
    bool Finished { get; }

    /// <summary>Why the route stopped short (null while it runs or when it finished).</summary>
    string? FailureReason { get; }
}
