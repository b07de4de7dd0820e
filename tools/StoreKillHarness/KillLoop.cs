/*
 * Tests the saved-keys store by killing a writer process again and again and inspecting what it
 * left on disk. Run shares the kills among lanes, each with its own folder, and every round calls
 * KillOnce and then StoreCheck. A folder is kept between the rounds of its lane, so each writer
 * carries on from the state the last kill left. The lanes share the fault list and the counters,
 * which they change only under one lock.
 */
using System.Diagnostics;

namespace PipKitchen.Tools.StoreKillHarness;

/// <summary>
/// Kills is the number asked for, not a count of successes. Faults can hold two entries for one
/// round, one from the start and kill and one from the check.
/// </summary>
public sealed record KillReport(int Kills, int KillsWhileWriting, int HighestGeneration, IReadOnlyList<string> Faults, TimeSpan Elapsed);

/// <summary>
/// Starts the key writer, kills it abruptly (SIGKILL) after a random moment, checks the store, and
/// starts it again on the same folder. Several folders run side by side to use the cores.
/// </summary>
public static class KillLoop
{
    public static KillReport Run(int kills, int lanes, string workFolder, int seed = 1, bool background = false)
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<string>();
        var whileWriting = 0;
        var highest = 0;
        var perLane = new int[lanes];
        // Deals the kills out in turn, so lanes differ by one at most: 10 kills on 4 lanes gives
        // 3, 3, 2, 2.
        for (var i = 0; i < kills; i++) perLane[i % lanes]++;
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            var dir = Path.Combine(workFolder, "lane" + lane);
            Directory.CreateDirectory(dir);
            // Each lane has its own generator, as Random is not made for use by several threads.
            // Seed 1 gives lane 2 the value 1002.
            var random = new Random(seed * 1000 + lane);
            var generation = 0;
            for (var i = 0; i < perLane[lane]; i++)
            {
                var (killedAt, fault) = KillOnce(dir, random, background);
                var (found, checkFault) = StoreCheck.Inspect(dir, generation);
                lock (faults)
                {
                    if (fault is not null) faults.Add("lane " + lane + " run " + i + ": " + fault);
                    if (checkFault is not null) faults.Add("lane " + lane + " run " + i + ": " + checkFault);
                    // Despite its name, killedAt is the generation the writer reported at its
                    // start. If it said 120 and the store now holds 135, keys were written before
                    // the kill; 120 again does not count.
                    if (killedAt is not null && found > killedAt) whileWriting++;
                    highest = Math.Max(highest, found);
                }
                // The mark passed to the next check never goes down, even when this check found a
                // lower generation.
                generation = Math.Max(generation, found);
            }
        });
        return new KillReport(kills, whileWriting, highest, faults, watch.Elapsed);
    }

    /// <summary>One start and kill; gives the generation the writer started from when it got going.</summary>
    private static (int? StartedAt, string? Fault) KillOnce(string dir, Random random, bool background)
    {
        using var writer = Process.Start(WriterStart(dir, background)) ?? throw new InvalidOperationException("the writer did not start");
        try
        {
            // Mostly kill while keys are being written; now and then during start-up.
            int? started = null;
            // Nine rounds in ten wait for the "ready" line. The tenth kills after 0 to 59 ms
            // without reading it, so it reports no starting generation.
            if (random.Next(10) != 0)
            {
                var line = ReadLine(writer, TimeSpan.FromSeconds(20));
                if (line is null || !line.StartsWith("ready ", StringComparison.Ordinal))
                    return (null, "the writer did not get ready: " + (line ?? writer.StandardError.ReadToEnd()));
                started = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
                Thread.Sleep(random.Next(1, 40));
            }
            else Thread.Sleep(random.Next(0, 60));
            // Checked before the kill below, so an exit seen here was the writer's own doing and
            // is a fault.
            if (writer.HasExited) return (started, "the writer stopped by itself: " + writer.StandardError.ReadToEnd());
            return (started, null);
        }
        finally
        {
            // Runs on every way out, including a writer that never got ready. The wait lets the
            // process end before its folder is inspected and reused.
            try { writer.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            writer.WaitForExit(10_000);
        }
    }

    private static string? ReadLine(Process p, TimeSpan limit)
    {
        // Null means either that the time ran out or that the output ended without a line.
        var read = p.StandardOutput.ReadLineAsync();
        return read.Wait(limit) ? read.Result : null;
    }

    private static ProcessStartInfo WriterStart(string dir, bool background)
    {
        var self = typeof(KillLoop).Assembly.Location;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Falls back to the current process when that is dotnet itself, and then to whatever
        // "dotnet" the search path gives.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var runtimeConfig = Path.ChangeExtension(self, ".runtimeconfig.json");
        var info = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("exec");
        if (!File.Exists(runtimeConfig))
        {
            // Run from a test's output folder: borrow the host's runtime settings.
            var host = Path.Combine(AppContext.BaseDirectory, Path.GetFileNameWithoutExtension(Environment.GetCommandLineArgs()[0]) + ".runtimeconfig.json");
            info.ArgumentList.Add("--runtimeconfig");
            info.ArgumentList.Add(File.Exists(host) ? host : FirstRuntimeConfig());
        }
        info.ArgumentList.Add(self);
        info.ArgumentList.Add("writer");
        info.ArgumentList.Add(dir);
        if (background) info.ArgumentList.Add(KeyWriter.BackgroundFlag);
        return info;
    }

    private static string FirstRuntimeConfig()
        => Directory.EnumerateFiles(AppContext.BaseDirectory, "*.runtimeconfig.json").FirstOrDefault()
           ?? throw new FileNotFoundException("no runtime settings found beside " + AppContext.BaseDirectory);
}
