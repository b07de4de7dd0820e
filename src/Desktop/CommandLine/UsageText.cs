namespace PipKitchen.Desktop.CommandLine;

public static class UsageText
{
    public const string Text = """
        usage: PipKitchen.Desktop [options]

          --data-dir DIR        where saved keys, caches, screenshots and logs live
                                (default: $XDG_DATA_HOME/pip-kitchen or ~/.local/share/pip-kitchen)
          --headless            no window and no sound; fixed 60 Hz clock, as fast as the CPU allows
          --autoplay ROUTE      the built-in player plays ROUTE: tour, levels:A-B, burger-levels:A-B,
                                meal, orders:N, monkey:N, soak (the others in a loop; with --seconds)
          --seconds S           stop after S simulated seconds
          --until-scene NAME    stop when the scene NAME has loaded
          --report FILE         write a JSON summary of the run to FILE
          --screenshot-dir DIR  with a window: a PNG of the first picture, of every scene once it has
                                settled, and one at the end
          --screenshot-every S  with --screenshot-dir: also a PNG every S seconds of game time
          --seed N              fixed random seed
          --config FILE         a settings file read over assets/settings.json
          --bench FILE          write per-scene frame timings and allocations to FILE as JSON
          --help                show this text

        Exit code: 0 when the run ended as asked with no exception, 1 otherwise (reason on standard error),
        2 for a bad command line.
        """;
}
