/*
 * Records each analytics event as one JSON line appended to a file in the data directory. LogEvent
 * checks the event name, builds the line in memory with the parameters that pass the name and
 * identifier checks, and only then touches the file. Names that fail are logged and left out, and
 * a file error costs the event but does not reach the caller.
 */
using System.Globalization;
using System.Text.Json;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Analytics events as JSON lines in the data directory: the day (UTC), the event name and its parameters —
/// nothing else. No user, machine, install or advertising identifier is added, parameters whose names ask
/// for one are dropped, and the day has no time of day, so the first line cannot date the first start.
/// </summary>
public sealed class DesktopAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long MaxFileBytes = 1024 * 1024;
    public const int MaxNameLength = 40;
    public const int MaxTextLength = 100;
    public const int MaxParameters = 10;

    private static readonly string[] IdentifierWords = { "id", "uid", "uuid", "guid", "device", "user", "email", "mail", "phone", "ip", "mac", "imei", "advertising", "idfa", "gaid", "name", "address", "location" };

    private readonly DataDirectory _files;
    private readonly Log _log;
    private readonly Func<DateTime> _clock;

    public DesktopAnalytics(DataDirectory files, Log log, Func<DateTime>? clock = null)
    {
        _files = files;
        _log = log;
        // Without a clock the system's UTC time is used; passing one lets the recorded day be
        // fixed.
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!IsPlainName(name)) { _log.Error("analytics: the event name '" + name + "' is not a plain name; not recorded"); return; }
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("day", _clock().ToUniversalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteStartObject("params");
            var written = 0;
            foreach (var p in parameters ?? Array.Empty<AnalyticsParameter>())
            {
                // Only written parameters count towards the limit, so dropped ones do not use up a
                // place.
                if (written == MaxParameters) break;
                if (!IsPlainName(p.Name) || LooksLikeIdentifier(p.Name)) { _log.Info("analytics: parameter '" + p.Name + "' dropped"); continue; }
                if (p.Number is { } n) w.WriteNumber(p.Name, n);
                else w.WriteString(p.Name, Clip(p.Text ?? ""));
                written++;
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        try
        {
            // The size is checked before the append and must exceed the limit, so a file of
            // exactly 1,048,576 bytes still takes one more line and is renamed at the next event.
            if (_files.SizeOf(FileName) > MaxFileBytes) _files.Rename(FileName, FileName + ".1");
            _files.AppendAllText(FileName, System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Info("analytics: could not record '" + name + "': " + ex.Message);
        }
    }

    /// <summary>Letters, digits, spaces, '_' and '-', up to 40 characters.</summary>
    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ' ' and not '_' and not '-') return false;
        return true;
    }

    public static bool LooksLikeIdentifier(string name)
    {
        // Whole words are compared, ignoring case: "deviceId" is caught by "device", while "width"
        // passes although it contains "id".
        foreach (var word in SplitWords(name))
            foreach (var bad in IdentifierWords)
                if (word.Equals(bad, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    // "deviceId", "user_name" and "Advertising-ID" all split into their words.
    private static IEnumerable<string> SplitWords(string name)
    {
        var start = 0;
        for (var i = 1; i <= name.Length; i++)
        {
            // The end of the name is tested first, which keeps name[i] in range. For "deviceId"
            // the boundaries fall at 6 (upper case after lower case) and 8, giving "device" and
            // "Id".
            var boundary = i == name.Length || name[i] is ' ' or '_' or '-' || (char.IsUpper(name[i]) && char.IsLower(name[i - 1]));
            if (!boundary) continue;
            // A separator stays at the front of the word after it, so "user_name" is cut into
            // "user" and "_name" and the trim leaves "name".
            var word = name[start..i].Trim(' ', '_', '-');
            if (word.Length > 0) yield return word;
            start = i;
        }
    }

    private static string Clip(string text) => text.Length <= MaxTextLength ? text : text[..MaxTextLength];
}
