/*
 * Runs in one of two roles, chosen by the first argument. "run" reads the options, hands them to
 * KillLoop with a new temporary folder and prints its report; "writer" is how KillLoop starts this
 * same assembly again as the process to kill. The exit code of "run" is 0 without faults, 1 with
 * faults and 2 for an unknown option.
 */
using System.Globalization;
using PipKitchen.Tools.StoreKillHarness;

// Reliability check of the saved-keys store:
//   dotnet run --project tools/StoreKillHarness -- run [--kills 1000] [--lanes 4] [--background]
//   (--background: the store writes off the frame; the "writer DIR" mode is the process that gets killed)
if (args.Length is 2 or 3 && args[0] == "writer") return KeyWriter.Run(args[1], background: args.Length == 3 && args[2] == KeyWriter.BackgroundFlag);

if (args.Length >= 1 && args[0] == "run")
{
    var kills = 1000;
    // Half the processors, held between 1 and 8: 12 give 6 lanes, 32 give 8, and a single one
    // still gives 1.
    var lanes = Math.Max(1, Math.Min(8, Environment.ProcessorCount / 2));
    var background = false;
    // Starts at 1 to pass over the word "run".
    for (var i = 1; i < args.Length; i++)
    {
        if (args[i] == KeyWriter.BackgroundFlag) background = true;
        else if (args[i] == "--kills" && i + 1 < args.Length) kills = int.Parse(args[++i], CultureInfo.InvariantCulture);
        else if (args[i] == "--lanes" && i + 1 < args.Length) lanes = int.Parse(args[++i], CultureInfo.InvariantCulture);
        else { Console.Error.WriteLine("unknown option " + args[i]); return 2; }
    }
    var work = Path.Combine(Path.GetTempPath(), "pk-store-kill-" + Guid.NewGuid().ToString("N"));
    try
    {
        var report = KillLoop.Run(kills, lanes, work, background: background);
        if (background) Console.WriteLine("mode: the store writes in the background");
        Console.WriteLine("kills: " + report.Kills + " (" + report.KillsWhileWriting + " while keys were being written)");
        Console.WriteLine("highest generation reached: " + report.HighestGeneration);
        Console.WriteLine("faults: " + report.Faults.Count);
        foreach (var f in report.Faults) Console.WriteLine("  " + f);
        Console.WriteLine("time: " + report.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s on " + lanes + " lanes");
        return report.Faults.Count == 0 ? 0 : 1;
    }
    finally
    {
        // The lanes' folders lie inside this one, so they are removed together, after a run with
        // faults too.
        try { Directory.Delete(work, recursive: true); } catch (IOException) { }
    }
}

Console.Error.WriteLine("usage: StoreKillHarness run [--kills N] [--lanes N] [--background]");
return 2;
