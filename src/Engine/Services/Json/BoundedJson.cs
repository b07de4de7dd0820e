using System.Text;
using System.Text.Json;

namespace PipKitchen.Engine.Services;

/// <summary>
/// Reads JSON that came from outside (downloads, caches, settings files): the size is checked before
/// parsing, nesting is capped and a key given twice is refused, so a hostile document cannot blow up
/// memory or smuggle a second value past a check.
/// </summary>
public static class BoundedJson
{
    public static bool TryParse(ReadOnlySpan<byte> utf8, JsonLimits limits, out JsonDocument? document, out string error)
    {
        document = null;
        if (utf8.Length > limits.MaxBytes)
        {
            error = "the document is " + utf8.Length + " bytes, over the limit of " + limits.MaxBytes;
            return false;
        }
        if (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
        var options = new JsonDocumentOptions
        {
            MaxDepth = limits.MaxDepth,
            AllowDuplicateProperties = false,
            CommentHandling = JsonCommentHandling.Disallow,
            AllowTrailingCommas = false,
        };
        try
        {
            document = JsonDocument.Parse(utf8.ToArray(), options);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) // a broken escape in a key name
        {
            error = "not valid JSON: " + ex.Message;
            return false;
        }
        // The parser accepts an escaped half of a surrogate pair ("\ud800"), but reading that text throws;
        // such a document is refused here so no reader meets it later.
        if (!HasReadableText(document.RootElement))
        {
            document.Dispose();
            document = null;
            error = "not valid JSON: a string holds an escaped character that is not text";
            return false;
        }
        error = "";
        return true;
    }

    private static bool HasReadableText(JsonElement e)
    {
        try
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String: _ = e.GetString(); return true;
                case JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject()) { _ = p.Name; if (!HasReadableText(p.Value)) return false; }
                    return true;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) if (!HasReadableText(item)) return false;
                    return true;
                default: return true;
            }
        }
        catch (InvalidOperationException) { return false; }
    }

    public static bool TryParse(string text, JsonLimits limits, out JsonDocument? document, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Count before encoding so an enormous string is refused without copying it.
        if ((long)text.Length > limits.MaxBytes || Encoding.UTF8.GetByteCount(text) > limits.MaxBytes)
        {
            document = null;
            error = "the document is over the limit of " + limits.MaxBytes + " bytes";
            return false;
        }
        return TryParse(Encoding.UTF8.GetBytes(text), limits, out document, out error);
    }

    /// <summary>Like TryParse, and the top level must be an object.</summary>
    public static bool TryParseObject(ReadOnlySpan<byte> utf8, JsonLimits limits, out JsonDocument? document, out string error)
    {
        if (!TryParse(utf8, limits, out document, out error)) return false;
        if (document!.RootElement.ValueKind == JsonValueKind.Object) return true;
        error = "the document is a JSON " + document.RootElement.ValueKind.ToString().ToLowerInvariant() + ", not an object";
        document.Dispose();
        document = null;
        return false;
    }

    public static bool TryParseObject(string text, JsonLimits limits, out JsonDocument? document, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        if ((long)text.Length > limits.MaxBytes || Encoding.UTF8.GetByteCount(text) > limits.MaxBytes)
        {
            document = null;
            error = "the document is over the limit of " + limits.MaxBytes + " bytes";
            return false;
        }
        return TryParseObject(Encoding.UTF8.GetBytes(text), limits, out document, out error);
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];
}
