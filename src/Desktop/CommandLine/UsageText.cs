/*
 * Builds the --help text from two fixed blocks with a route table between them. The first read of
 * Text runs Make, which asks AutoplayRoutes for its routes and lays them out in two columns; later
 * reads return the same string. The option list is plain text, so an option added to OptionParser
 * has to be written here by hand as well.
 */
using System.Text;
using PipKitchen.Autoplay;

namespace PipKitchen.Desktop.CommandLine;

public static class UsageText
{
    private const string Options = """
        usage: PipKitchen.Desktop [options]

          --data-dir DIR        where saved keys, caches, screenshots and logs live
                                (default: $XDG_DATA_HOME/pip-kitchen or ~/.local/share/pip-kitchen)
          --headless            no window and no sound; fixed 60 Hz clock, as fast as the CPU allows
          --autoplay ROUTE      the built-in player plays ROUTE (the routes are listed below)
          --seconds S           stop after S simulated seconds
          --until-scene NAME    stop when the scene NAME has loaded
          --report FILE         write a JSON summary of the run to FILE
          --screenshot-dir DIR  with a window: a PNG of the first picture, of every scene once it has
                                settled, and one at the end
          --screenshot-every S  with --screenshot-dir: also a PNG every S seconds of game time
          --seed N              fixed random seed
          --input MODE          pointer, keyboard, gamepad or switch: what the built-in player plays the route with
          --config FILE         a settings file read over assets/settings.json
          --bench FILE          write per-scene frame timings and allocations to FILE as JSON
          --version             print the game's version
          --help                show this text

        Routes:
        """;

    /// <summary>
    /// The empty first line belongs to the string: it puts a blank line between the last route and
    /// the exit codes.
    /// </summary>
    private const string Ending = """

        Exit code: 0 when the run ended as asked with no exception, 1 otherwise (reason on standard error),
        2 for a bad command line.
        """;

    private static readonly Lazy<string> Made = new(Make);

    /// <summary>The help text; its route list comes from the player's route registry.</summary>
    public static string Text => Made.Value;

    private static string Make()
    {
        var text = new StringBuilder(Options).Append('\n');
        var routes = AutoplayRoutes.All;
        // The longest usage plus two spaces sets the column: with a longest of 12, a usage of 4
        // gets 10 spaces. Max throws on an empty list, so at least one route must exist.
        var width = routes.Max(r => r.Usage.Length) + 2;
        foreach (var route in routes)
            text.Append("  ").Append(route.Usage.PadRight(width)).Append(route.Summary).Append('\n');
        return text.Append(Ending).ToString();
    }
}
