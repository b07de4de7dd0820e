namespace PipKitchen.Game.Sound;

/// <summary>One spoken prompt: the clip name and the words it says.</summary>
public readonly record struct VoiceLine(string Name, string Words);

/// <summary>
/// Reads the voice line list (one "name TAB words" per line; blank lines and lines starting with '#'
/// are skipped). The same file drives the voice maker and the captions, so they always agree.
/// </summary>
public static class VoiceLines
{
    public const string FileName = "lines.tsv";
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>Lines whose name is not a plain word (letters, digits, '_') or that have no words are left out.</summary>
    public static IReadOnlyList<VoiceLine> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<VoiceLine>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            var name = line[..tab].Trim();
            var words = line[(tab + 1)..].Trim();
            if (words.Length == 0 || !IsPlainName(name)) continue;
            lines.Add(new VoiceLine(name, words));
        }
        return lines;
    }

    /// <summary>The lines file in <paramref name="directory"/>, or none when it is missing or too big.</summary>
    public static IReadOnlyList<VoiceLine> Load(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var path = Path.Combine(directory, FileName);
        var info = new FileInfo(path);
        if (!info.Exists || info.Length > MaxFileBytes) return [];
        return Parse(File.ReadAllText(path));
    }

    /// <summary>Names become file names, so only letters, digits and underscores are allowed.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length is 0 or > 64) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        return true;
    }
}
