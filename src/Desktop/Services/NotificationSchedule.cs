/*
 * Turns a list of reminders into indented UTF-8 JSON and back again, working only on bytes, so
 * loading and saving the file is the caller's job. Write puts out every reminder it is given and
 * applies no limits. TryRead does apply them: it refuses a text that is too long and stops at the
 * entry limit. The property names are spelled out in both methods and must be changed together.
 */
using System.Globalization;
using System.Text.Json;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// The reminders file in the data directory: <c>{"version": 1, "pending": [{"channel", "title", "text",
/// "smallIcon", "largeIcon", "fireTime" (UTC, ISO 8601)}]}</c>.
/// </summary>
public static class NotificationSchedule
{
    public const string FileName = "notifications.json";
    public const int MaxEntries = 64;
    public const int MaxTextLength = 500;
    public static readonly JsonLimits Limits = new(MaxBytes: 256 * 1024, MaxDepth: 8);

    public static byte[] Write(IReadOnlyList<LocalNotification> pending)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer; ToArray must come after that.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartArray("pending");
            foreach (var n in pending)
            {
                w.WriteStartObject();
                w.WriteString("channel", n.Channel);
                w.WriteString("title", n.Title);
                w.WriteString("text", n.Text);
                w.WriteString("smallIcon", n.SmallIcon);
                w.WriteString("largeIcon", n.LargeIcon);
                // Universal time in the "O" format ends in Z, so the moment survives a change of
                // time zone between writing and reading.
                w.WriteString("fireTime", n.FireTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// One bad entry fails the whole read, and pending may then already hold the entries before it,
    /// so use the list only when the result is true.
    /// </summary>
    public static bool TryRead(byte[] bytes, out List<LocalNotification> pending, out string error)
    {
        pending = new List<LocalNotification>();
        if (!BoundedJson.TryParseObject(bytes, Limits, out var doc, out error)) return false;
        using (doc)
        {
            if (!doc!.RootElement.TryGetProperty("pending", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "no \"pending\" list";
                return false;
            }
            foreach (var e in list.EnumerateArray())
            {
                // Entries past the limit are dropped unchecked and the read still succeeds: of 70
                // entries, the first 64 are kept.
                if (pending.Count >= MaxEntries) break;
                // A fire time with an offset is converted to UTC, so 10:00+02:00 becomes 08:00;
                // one without an offset is taken as UTC already.
                if (e.ValueKind != JsonValueKind.Object
                    || !TryText(e, "channel", out var channel) || !TryText(e, "title", out var title) || !TryText(e, "text", out var text)
                    || !TryText(e, "smallIcon", out var small) || !TryText(e, "largeIcon", out var large) || !TryText(e, "fireTime", out var when)
                    || !DateTime.TryParse(when, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var fire))
                {
                    error = "an entry is not a complete reminder";
                    return false;
                }
                pending.Add(new LocalNotification(channel, title, text, small, large, fire));
            }
        }
        return true;
    }

    /// <summary>
    /// False when the property is missing, is not a string or is too long; 500 characters pass, 501
    /// do not.
    /// </summary>
    private static bool TryText(JsonElement e, string name, out string value)
    {
        value = "";
        if (!e.TryGetProperty(name, out var p) || p.ValueKind != JsonValueKind.String) return false;
        value = p.GetString()!;
        return value.Length <= MaxTextLength;
    }
}
