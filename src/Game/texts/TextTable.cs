using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Texts;

/// <summary>
/// Every text the child hears or reads, in every language: one key a line, one column a language. The first
/// line names the columns ("key", then a language code each, English first); blank lines and lines starting
/// with '#' are skipped. A cell is used as written (no trimming), so a text's own spaces survive; an empty
/// cell means "not translated yet" and falls back to English. Keys starting with <see cref="VoicePrefix"/>
/// are voice prompts: the voice tool speaks them and the game shows them as captions.
/// </summary>
public sealed class TextTable
{
    public const string FileName = "texts.tsv";
    public const long MaxFileBytes = 512 * 1024;
    public const string VoicePrefix = "voice.";
    public const string English = "en";

    private readonly Dictionary<string, string[]> _rows;

    private TextTable(string[] languages, Dictionary<string, string[]> rows, List<string> keys)
    {
        Languages = languages;
        _rows = rows;
        Keys = keys;
    }

    /// <summary>Language codes in column order; English is always the first.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Every key in table order.</summary>
    public IReadOnlyList<string> Keys { get; }

    public static TextTable Empty { get; } = new([English], new Dictionary<string, string[]>(StringComparer.Ordinal), []);

    /// <summary>The text of <paramref name="key"/> in column <paramref name="language"/>, or null when the cell is empty or missing.</summary>
    public string? Find(string key, int language)
        => _rows.TryGetValue(key, out var row) && language >= 0 && language < row.Length && row[language].Length > 0 ? row[language] : null;

    public int IndexOf(string language)
    {
        for (var i = 0; i < Languages.Count; i++)
            if (string.Equals(Languages[i], language, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The clip names of the voice prompts (their keys without the prefix).</summary>
    public IEnumerable<string> VoiceNames()
    {
        foreach (var key in Keys)
            if (key.StartsWith(VoicePrefix, StringComparison.Ordinal)) yield return key[VoicePrefix.Length..];
    }

    /// <summary>Reads a table; a table whose header does not start "key", "en" is refused with the reason.</summary>
    public static TextTable Parse(string text, out List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        problems = new List<string>();
        string[]? languages = null;
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var keys = new List<string>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (languages is null)
            {
                if (cells.Length < 2 || cells[0] != "key" || cells[1] != English)
                {
                    problems.Add("the first line must name the columns: key, en, then the other languages");
                    return Empty;
                }
                languages = cells[1..];
                continue;
            }
            var key = cells[0];
            if (!IsKey(key)) { problems.Add("line " + number + ": \"" + key + "\" is not a key"); continue; }
            if (cells.Length - 1 > languages.Length) { problems.Add("line " + number + " (" + key + "): more cells than languages"); continue; }
            if (!rows.TryAdd(key, Row(cells, languages.Length))) { problems.Add("line " + number + ": " + key + " is given twice"); continue; }
            keys.Add(key);
        }
        if (languages is null) { problems.Add("the table is empty"); return Empty; }
        return new TextTable(languages, rows, keys);
    }

    /// <summary>
    /// The table in <paramref name="assetsDirectory"/>, read through the game's safe reader; when there is no
    /// assets folder, or its table cannot be read, the copy built into the game (with the reason in <paramref name="problems"/>).
    /// </summary>
    public static TextTable Load(string? assetsDirectory, out List<string> problems)
    {
        problems = new List<string>();
        if (string.IsNullOrEmpty(assetsDirectory)) return BuiltIn.Value;
        var path = Path.Combine(assetsDirectory, FileName);
        var read = SafeFile.Read(path, MaxFileBytes, new FileReadRules(Within: assetsDirectory));
        if (!read.Ok) { problems.Add(FileName + ": " + read.Reason + "; using the built-in texts"); return BuiltIn.Value; }
        var table = Parse(read.Text!, out var found);
        foreach (var p in found) problems.Add(FileName + ": " + p);
        return table.Keys.Count == 0 && found.Count > 0 ? BuiltIn.Value : table;
    }

    // Parsed once per process: the same bytes give the same table, and nothing changes a table once made.
    private static readonly Lazy<TextTable> BuiltIn = new(() =>
    {
        using var stream = typeof(TextTable).Assembly.GetManifestResourceStream("PipKitchen.Game." + FileName);
        if (stream is null) return Empty;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return Parse(reader.ReadToEnd(), out _);
    });

    private static string[] Row(string[] cells, int languages)
    {
        var row = new string[languages];
        for (var i = 0; i < languages; i++) row[i] = i + 1 < cells.Length ? cells[i + 1] : "";
        return row;
    }

    /// <summary>Keys are plain words joined by dots; a voice key's clip name also becomes a file name.</summary>
    public static bool IsKey(string key)
    {
        if (key.Length is 0 or > 80) return false;
        foreach (var c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '.')) return false;
        return true;
    }
}
