/*
 * Turns the argument list into one immutable ProgramOptions, or into the first error met. Parse
 * walks the arguments left to right, splits off or fetches each value and lets Apply convert it
 * into a new copy of the options; an error ends the walk at once. Check runs only after the last
 * argument, because its rules compare several options and must not depend on their order. Bad
 * input is reported as text, which Fail wraps in a ParseResult without options.
 */
using PipKitchen.Engine;
using System.Globalization;

namespace PipKitchen.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options, or the reason they could not be read.</summary>
public readonly record struct ParseResult(ProgramOptions? Options, string? Error)
{
    public bool Ok => Options is not null;
}

/// <summary>Reads the program's options. Each option appears at most once; values follow their option.</summary>
public static class OptionParser
{
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? inlineValue = null;
            var eq = name.IndexOf('=');
            // Only the first '=' splits, so --config=a=b gives the value a=b. An index above 2
            // demands a name after the dashes: --=x has its sign at 2, stays whole and fails as
            // unknown.
            if (name.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inlineValue = name[(eq + 1)..]; name = name[..eq]; }
            // Tested after the split, so --seed=1 --seed 2 counts as a repeat; -h and --help are
            // different names here and may stand together.
            if (!seen.Add(name)) return Fail($"{name} is given twice");

            if (name is "--headless" or "--help" or "-h" or "--version")
            {
                if (inlineValue is not null) return Fail($"{name} takes no value");
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--version" => options with { ShowVersion = true },
                    _ => options with { ShowHelp = true },
                };
                continue;
            }
            if (!TakesValue(name)) return Fail($"unknown option '{args[i]}'");

            var value = inlineValue;
            if (value is null)
            {
                // A following argument that starts with two dashes is taken for the next option,
                // so such a value needs the = form; a single dash passes, which lets --seed -5
                // read as -5.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{name} needs a value");
                value = args[++i];
            }
            if (value.Length == 0) return Fail($"{name} needs a value");

            var error = Apply(ref options, name, value);
            if (error is not null) return Fail(error);
        }
        return Check(options);
    }

    private static bool TakesValue(string name) => name is "--data-dir" or "--autoplay" or "--seconds" or "--until-scene"
        or "--report" or "--screenshot-dir" or "--screenshot-every" or "--seed" or "--config" or "--bench" or "--input";

    private static string? Apply(ref ProgramOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir": options = options with { DataDirectory = value }; return null;
            case "--report": options = options with { ReportFile = value }; return null;
            case "--screenshot-dir": options = options with { ScreenshotDirectory = value }; return null;
            case "--config": options = options with { ConfigFile = value }; return null;
            case "--bench": options = options with { BenchFile = value }; return null;
            case "--until-scene": options = options with { UntilScene = value }; return null;
            case "--autoplay":
                if (!AutoplayRoute.TryParse(value, out var route, out var routeError)) return "--autoplay " + routeError;
                options = options with { Route = route };
                return null;
            case "--input":
                // The cast makes the fallback null instead of a valid mode, which is how an
                // unknown word is told apart; matching is case-sensitive.
                var mode = value switch { "pointer" => FocusMode.Pointer, "keyboard" => FocusMode.Keyboard, "gamepad" => FocusMode.Gamepad, "switch" => FocusMode.Switch, _ => (FocusMode?)null };
                if (mode is null) return $"--input '{value}' is not one of pointer, keyboard, gamepad, switch";
                options = options with { Input = mode.Value };
                return null;
            case "--screenshot-every":
                // NaN parses as a number and is false in both range comparisons, so only the
                // finite check stops it. The invariant culture keeps 0.5 readable where the system
                // writes a decimal comma.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var every) || !double.IsFinite(every) || every < 0.5 || every > 1e6)
                    return $"--screenshot-every '{value}' is not a number of seconds of 0.5 or more";
                options = options with { ScreenshotEvery = every };
                return null;
            case "--seconds":
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0 || s > 1e6)
                    return $"--seconds '{value}' is not a number of seconds above 0";
                options = options with { Seconds = s };
                return null;
            // Parse admits only the names in TakesValue, so what is left here is --seed; a name
            // added there without its own case would be read as a seed.
            default: // --seed
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return $"--seed '{value}' is not a whole number";
                options = options with { Seed = seed };
                return null;
        }
    }

    private static ParseResult Check(ProgramOptions o)
    {
        // Without a window nobody can close the run, so it needs something that ends it.
        if (o.Headless && o.Route is null && o.Seconds is null && o.UntilScene is null && !o.ShowHelp && !o.ShowVersion)
            return Fail("--headless needs --autoplay, --seconds or --until-scene to know when to stop");
        // A route that never ends would run for ever.
        if (o.Route is { NeedsTimeLimit: true } endless && o.Seconds is null && !o.ShowHelp)
            return Fail("--autoplay " + endless.Text + " plays until --seconds, which it needs");
        // Copied only now because --input may stand before or after --autoplay; until this point
        // the parsed route carries the default mode.
        if (o.Route is { } played) o = o with { Route = played with { Input = o.Input } };
        return new ParseResult(o, null);
    }

    private static ParseResult Fail(string error) => new(null, error);
}
