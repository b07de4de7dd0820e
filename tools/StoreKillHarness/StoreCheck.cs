/*
 * Judges the saved-keys file on disk by comparing its contents with the values KeyWriter computes
 * for the generation stored under "gen". Inspect returns at the first fault, and Matches tests one
 * key.
 */
using PipKitchen.Engine.Services;

namespace PipKitchen.Tools.StoreKillHarness;

/// <summary>Reads the store as the next start would, without changing anything, and judges it.</summary>
public static class StoreCheck
{
    /// <summary>The generation found (0 for no file yet), or an explanation of what is wrong.</summary>
    public static (int Generation, string? Fault) Inspect(string directory, int previousGeneration)
    {
        var path = Path.Combine(directory, SavedPrefs.FileName);
        if (File.Exists(path + SavedPrefs.DamagedSuffix)) return (0, "a file was set aside as damaged");
        // A missing file is acceptable only while previousGeneration is 0; after generation 3,
        // say, it is a fault.
        if (!File.Exists(path)) return previousGeneration == 0 ? (0, null) : (0, "the saved-keys file disappeared");
        if (!PrefsFileFormat.TryRead(File.ReadAllBytes(path), out var values, out var error)) return (0, "damaged file: " + error);
        if (!values.TryGetValue("gen", out var gen) || gen.Kind != PrefKind.Int) return (0, "no generation key");
        var g = gen.Int;
        // An equal or higher generation passes: after 5, both 5 and 9 go on to the key checks,
        // while 4 stops here.
        if (g < previousGeneration) return (g, "went back from generation " + previousGeneration + " to " + g);
        for (var k = 0; k < KeyWriter.KeysPerKind; k++)
        {
            if (!Matches(values, "int_" + k, PrefValue.Of(KeyWriter.IntFor(g, k)))
                || !Matches(values, "float_" + k, PrefValue.Of(KeyWriter.FloatFor(g, k)))
                || !Matches(values, "text_" + k, PrefValue.Of(KeyWriter.TextFor(g, k))))
                return (g, "key " + k + " does not belong to generation " + g);
        }
        return (g, null);
    }

    /// <summary>
    /// A key that is absent counts as a mismatch, just like a wrong value.
    /// </summary>
    private static bool Matches(Dictionary<string, PrefValue> values, string key, PrefValue expected)
        => values.TryGetValue(key, out var v) && v == expected;
}
