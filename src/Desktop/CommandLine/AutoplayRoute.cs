using PipKitchen.Autoplay;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.CommandLine;

/// <summary>
/// A route for the built-in player as the command line names it: a route of <see cref="AutoplayRoutes"/>
/// and the text after its colon (empty when there is none). Which routes exist, how their arguments read
/// and what their limits are is the routes' own business; the parser only asks.
/// </summary>
public sealed record AutoplayRoute(string Name, string Argument = "")
{
    /// <summary>What the built-in player plays the route with (--input); the pointer unless asked.</summary>
    public FocusMode Input { get; init; }

    /// <summary>The route as it is written on the command line.</summary>
    public string Text => Argument.Length == 0 ? Name : Name + ":" + Argument;

    /// <summary>The route runs until the run's time limit, so it needs --seconds.</summary>
    public bool NeedsTimeLimit => AutoplayRoutes.Find(Name)?.NeedsTimeLimit ?? false;

    public override string ToString() => Text;

    public static bool TryParse(string text, out AutoplayRoute route, out string error)
    {
        route = new AutoplayRoute("");
        var problem = AutoplayRoutes.Check(text, out var info, out var argument);
        if (problem is not null) { error = problem; return false; }
        route = new AutoplayRoute(info!.Name, argument);
        error = "";
        return true;
    }
}
