/*
 * Turns the saved keys into indented JSON bytes and back, without touching the disk itself. Write
 * puts the format name and version ahead of the keys, and TryRead checks both before it looks at a
 * value. Each value is an object with a single property whose name gives the kind, so what one
 * method writes the other must accept. SavedPrefs calls Write for a save and TryRead for both the
 * main file and its backup.
 */
using System.Globalization;
using System.Text.Json;

namespace PipKitchen.Engine.Services;

/// <summary>
/// The saved-keys file: <c>{"format": "pip-kitchen-saved-keys", "version": 1, "keys": {name: {"int": 5} |
/// {"float": "3f800000"} | {"string": "text"}}}</c>. Floats are written as their IEEE bits in hex, so
/// every value (NaN, -0, the smallest subnormal) reads back exactly.
/// </summary>
public static class PrefsFileFormat
{
    public const string FormatName = "pip-kitchen-saved-keys";
    public const int Version = 1;
    /// <summary>
    /// SavedPrefs also passes MaxBytes to its file reads, so this bounds the file as well as the
    /// parse. Written files nest three objects deep: the root, "keys" and one value.
    /// </summary>
    public static readonly JsonLimits Limits = new(MaxBytes: 32 * 1024 * 1024, MaxDepth: 8);

    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        // Ordinal order makes the bytes depend on the content alone, not on the order in which
        // keys were added.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream(256 + values.Count * 32);
        // The inner block disposes the writer, which flushes its last bytes into the buffer;
        // ToArray before that would return a cut-off document.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteStartObject("keys");
            foreach (var key in keys)
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber("int", v.Int); break;
                    // Always eight digits with leading zeros, as TryReadValue demands: 1f gives
                    // "3f800000" and 0f gives "00000000".
                    case PrefKind.Float: w.WriteString("float", BitConverter.SingleToUInt32Bits(v.Float).ToString("x8", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("string", v.String); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; any fault in shape or value makes the whole file damaged.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out Dictionary<string, PrefValue> values, out string error)
    {
        // Entries are added as they are read, so after a false result this can hold those before
        // the faulty one; use it only when the result is true.
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!BoundedJson.TryParseObject(bytes, Limits, out var doc, out error)) return false;
        using (doc)
        {
            var root = doc!.RootElement;
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
                return Fail("it is not a saved-keys file", out error);
            // The kind is tested before TryGetInt32, which throws on an element that is not a
            // number.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != Version)
                return Fail("its version is not " + Version, out error);
            if (!root.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Object)
                return Fail("it has no \"keys\" object", out error);
            foreach (var entry in keys.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value))
                    return Fail("the value of \"" + entry.Name + "\" is not an int, a float or a string", out error);
                values[entry.Name] = value;
            }
        }
        return true;
    }

    private static bool TryReadValue(JsonElement e, out PrefValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        var count = 0;
        // Exactly one property is allowed, so {} and {"int": 5, "string": "a"} are both refused
        // instead of one kind being picked.
        foreach (var _ in e.EnumerateObject()) count++;
        if (count != 1) return false;
        if (e.TryGetProperty("int", out var i)) { if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out var n)) return false; value = PrefValue.Of(n); return true; }
        if (e.TryGetProperty("float", out var f))
        {
            if (f.ValueKind != JsonValueKind.String) return false;
            var hex = f.GetString()!;
            // The length test is needed because the parser would also take shorter text such as
            // "3f8", which stands for other bits.
            if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;
            value = PrefValue.Of(BitConverter.UInt32BitsToSingle(bits));
            return true;
        }
        if (e.TryGetProperty("string", out var s)) { if (s.ValueKind != JsonValueKind.String) return false; value = PrefValue.Of(s.GetString()!); return true; }
        return false;
    }

    private static bool Fail(string why, out string error) { error = why; return false; }
}
