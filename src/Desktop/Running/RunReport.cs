/*
 * Carries the figures of one run and turns them into indented UTF-8 JSON. RunSession.Report fills
 * the properties once through their init setters, from the monitor, the game's own report, the
 * saved keys and the process. RunSession.WriteFiles then calls ToJson and writes the bytes to the
 * file the options name. ToJson emits the fields in a fixed order, and the JSON names are literals
 * there, so renaming a property leaves the output unchanged.
 */
using System.Text.Json;
using PipKitchen.Autoplay.Invariants;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Running;

/// <summary>The --report summary of a run.</summary>
public sealed class RunReport
{
    public string? Route { get; init; }
    /// <summary>
    /// Also false when no route was asked for, so read it together with Route: a run without one
    /// can still exit with success.
    /// </summary>
    public bool Finished { get; init; }
    public IReadOnlyList<string> Scenes { get; init; } = [];
    public int LevelsCompleted { get; init; }
    public int OrdersServed { get; init; }
    public int Interstitials { get; init; }
    public int RewardedVideos { get; init; }
    public int Banners { get; init; }
    public IReadOnlyList<string> Toasts { get; init; } = [];
    public string Language { get; init; } = "";
    public IReadOnlyList<string> Captions { get; init; } = [];
    public IReadOnlyDictionary<string, PrefValue> SavedKeys { get; init; } = new Dictionary<string, PrefValue>();
    /// <summary>
    /// RunMonitor keeps at most 1000 of these, with the "error: " prefix cut off; Exceptions has
    /// its own limit of the same size.
    /// </summary>
    public IReadOnlyList<string> Errors { get; init; } = [];
    public IReadOnlyList<string> Exceptions { get; init; } = [];
    public IReadOnlyList<InvariantViolation> InvariantViolations { get; init; } = [];
    public int InvariantViolationCount { get; init; }
    public int Frames { get; init; }
    public double SimSeconds { get; init; }
    public double WallSeconds { get; init; }
    /// <summary>
    /// Bytes divided by 1024 * 1024, so 268435456 bytes give 256.
    /// </summary>
    public double PeakWorkingSetMB { get; init; }

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,
            // A file for people and tools, never put into a web page: the children's words stay readable.
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            w.WriteStartObject();
            if (Route is null) w.WriteNull("route"); else w.WriteString("route", Route);
            w.WriteBoolean("finished", Finished);
            WriteStrings(w, "scenes", Scenes);
            w.WriteNumber("levelsCompleted", LevelsCompleted);
            w.WriteNumber("ordersServed", OrdersServed);
            w.WriteStartObject("ads");
            w.WriteNumber("interstitials", Interstitials);
            w.WriteNumber("rewarded", RewardedVideos);
            w.WriteNumber("banners", Banners);
            w.WriteEndObject();
            WriteStrings(w, "toasts", Toasts);
            w.WriteString("language", Language);
            WriteStrings(w, "captions", Captions);
            w.WriteStartObject("savedKeys");
            // Ordinal order makes the output independent of the dictionary's enumeration order and
            // of the culture, so two reports compare line by line; "B" comes before "a".
            foreach (var key in SavedKeys.Keys.Order(StringComparer.Ordinal))
            {
                var v = SavedKeys[key];
                // The stored kind picks the JSON type, so an int or float key stays a number; any
                // other kind is written from its String value.
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber(key, v.Int); break;
                    case PrefKind.Float: w.WriteNumber(key, v.Float); break;
                    default: w.WriteString(key, v.String); break;
                }
            }
            w.WriteEndObject();
            WriteStrings(w, "errors", Errors);
            WriteStrings(w, "exceptions", Exceptions);
            w.WriteStartArray("invariantViolations");
            foreach (var v in InvariantViolations)
            {
                w.WriteStartObject();
                w.WriteString("invariant", v.Invariant);
                w.WriteString("scene", v.Scene);
                w.WriteNumber("frame", v.Frame);
                w.WriteString("values", v.Values);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("invariantViolationCount", InvariantViolationCount);
            w.WriteNumber("frames", Frames);
            // Rounding happens only here, while the property keeps full precision: 12.34567 is
            // written as 12.346.
            w.WriteNumber("simSeconds", Math.Round(SimSeconds, 3));
            w.WriteNumber("wallSeconds", Math.Round(WallSeconds, 3));
            w.WriteNumber("peakWorkingSetMB", Math.Round(PeakWorkingSetMB, 1));
            w.WriteEndObject();
        }
        // The writer's using block has ended by now, which flushed its pending output into the
        // buffer; copying inside that block could cut the JSON short.
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes a named array, so the writer must be inside an open object; an empty list gives []
    /// and the name still appears.
    /// </summary>
    private static void WriteStrings(Utf8JsonWriter w, string name, IReadOnlyList<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }
}
