/*
 * Swaps the text between two markers in a README for a table built from JSON bench files. The
 * README is read and its markers are checked before a bench file is opened, and it is written only
 * at the end, so a run that fails on the way leaves it as it was. The rows are merged by scene
 * name first, and the new text carries both markers again, so the next run finds them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

// Writes the per-scene performance table into the README from --bench files:
//   PerfTable README.md bench1.json [bench2.json ...]
// A scene met in several runs is shown from the run that played it longest.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PerfTable README.md BENCH.json [BENCH.json ...]");
    return 2;
}

const string Start = "<!-- perf-table:start -->";
const string End = "<!-- perf-table:end -->";
var readme = args[0];
var text = File.ReadAllText(readme);
var from = text.IndexOf(Start, StringComparison.Ordinal);
var to = text.IndexOf(End, StringComparison.Ordinal);
// A missing end marker gives -1, which is less than any found start, so the second test covers
// that case too.
if (from < 0 || to < from)
{
    Console.Error.WriteLine(readme + " has no " + Start + " ... " + End + " section");
    return 1;
}

var scenes = new Dictionary<string, SceneRow>(StringComparer.Ordinal);
var order = new List<string>();
foreach (var file in args.Skip(1))
{
    using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
    foreach (var scene in doc.RootElement.EnumerateObject())
    {
        if (scene.Value.ValueKind != JsonValueKind.Object) continue; // startupMs
        var row = new SceneRow(
            scene.Value.GetProperty("frames").GetInt32(),
            scene.Value.GetProperty("cpuMsMedian").GetDouble(),
            scene.Value.GetProperty("cpuMsP99").GetDouble(),
            scene.Value.GetProperty("allocBytesPerFrame").GetDouble(),
            scene.Value.TryGetProperty("buildMsMax", out var build) ? build.GetDouble() : 0);
        // A name joins the order only when first met, so a longer run replaces the figures but not
        // the row's place. On equal frame counts the earlier file wins: 600 then 600 keeps the
        // first, 600 then 900 takes the second.
        if (!scenes.TryGetValue(scene.Name, out var seen)) order.Add(scene.Name);
        if (seen is null || row.Frames > seen.Frames) scenes[scene.Name] = row;
    }
}

var table = new StringBuilder();
table.AppendLine(Start);
table.AppendLine("| Scene | Frames | CPU ms median | CPU ms p99 | Bytes allocated per frame | Build ms (load frame) |");
table.AppendLine("|---|---:|---:|---:|---:|---:|");
foreach (var name in order)
{
    var r = scenes[name];
    table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {r.Frames} | {r.Median:0.000} | {r.P99:0.000} | {r.Alloc:0} | {r.Build:0.0} |"));
}
table.Append(End);
File.WriteAllText(readme, text[..from] + table + text[(to + End.Length)..]);
Console.WriteLine("wrote " + order.Count + " scenes into " + readme);
return 0;

internal sealed record SceneRow(int Frames, double Median, double P99, double Alloc, double Build);
