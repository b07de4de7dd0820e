/*
 * Runs the game's soak harness for a given simulated time and turns its result into a report and
 * an exit code. The options set the length, the comparison window, the seed and an optional
 * samples file. The run works in a fresh temporary data folder that is removed afterwards, even
 * when the harness throws. Error lines are gathered through a log sink for printing, while the
 * verdict rests on the harness's own counts and its summary.
 */
using System.Globalization;
using System.Text.Json;
using PipKitchen.Desktop.Running;
using PipKitchen.Engine;

// The long soak: every route of the built-in player in a loop, headless, sampled once a simulated minute.
//   dotnet run -c Release --project tools/Soak -- [--minutes 120] [--window 30] [--seed 12345] [--samples FILE]
// Exit 0 when the run had no errors or exceptions and objects, heap and working set stayed flat.
var minutes = 120.0;
var window = 30.0;
var seed = 12345;
string? samplesFile = null;
// Options come in pairs, so the index moves by two. A last option without its value gets null,
// which no case accepts, so the usage text is shown.
for (var i = 0; i < args.Length; i += 2)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0: minutes = m; break;
        case "--window" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var w) && w > 0: window = w; break;
        case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s): seed = s; break;
        case "--samples" when value is not null: samplesFile = value; break;
        default:
            Console.Error.WriteLine("usage: Soak [--minutes M] [--window M] [--seed N] [--samples FILE]");
            return 2;
    }
}

var data = Path.Combine(Path.GetTempPath(), "pk-soak-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);
try
{
    var assets = Path.Combine(AppContext.BaseDirectory, "assets");
    var log = new Log();
    var errors = new List<string>();
    log.AddSink(line => { if (line.StartsWith("error", StringComparison.Ordinal) || line.StartsWith("exception", StringComparison.Ordinal)) errors.Add(line); });
    // The options are in minutes but the harness takes seconds: the default 120 becomes 7200, and
    // the window of 30 becomes 1800 below.
    var result = SoakHarness.Run(new RunPaths(data, assets, null), minutes * 60, seed, log);
    var summary = result.Summary(window * 60);

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"soak: {minutes} simulated minutes in {result.WallSeconds:0} s, {result.Run.Round} full rounds, {result.Run.LegsPlayed} legs, seed {seed}"));
    Console.WriteLine("outcome: " + (result.Outcome.Reason ?? "ok") + "; errors " + result.Errors + ", exceptions " + result.Exceptions);
    foreach (var line in errors.Take(20)) Console.WriteLine("  " + line);
    Console.WriteLine("first and last " + window.ToString(CultureInfo.InvariantCulture) + " min at the menu: " + summary);
    if (samplesFile is not null)
        File.WriteAllText(samplesFile, JsonSerializer.Serialize(result.Samples, new JsonSerializerOptions { WriteIndented = true }));
    var ok = result.Outcome.Reason is null && result.Errors == 0 && result.Exceptions == 0 && summary.IsFlat;
    Console.WriteLine(ok ? "soak held" : "soak FAILED");
    return ok ? 0 : 1;
}
finally
{
    // A folder that cannot be removed is left behind, because an exception here would replace the
    // exit code of the run.
    try { Directory.Delete(data, recursive: true); } catch (IOException) { }
}
