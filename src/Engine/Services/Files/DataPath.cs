namespace PipKitchen.Engine.Services;

/// <summary>
/// Checks a path that game code names inside the data directory: relative, forward slashes, no ".."
/// or empty parts, no control characters. Every file helper goes through it, so no name built from a
/// download or a setting can reach a file outside the folder.
/// </summary>
public static class DataPath
{
    public const int MaxLength = 240;

    public static bool TryNormalize(string? relative, out string normalized, out string error)
    {
        normalized = "";
        if (string.IsNullOrEmpty(relative)) { error = "the file name is empty"; return false; }
        if (relative.Length > MaxLength) { error = "the file name is longer than " + MaxLength + " characters"; return false; }
        foreach (var ch in relative)
        {
            if (char.IsControl(ch)) { error = "the file name '" + Printable(relative) + "' holds a control character"; return false; }
            if (ch is '\\' or ':') { error = "the file name '" + relative + "' holds '" + ch + "'"; return false; }
        }
        if (relative[0] == '/' || Path.IsPathRooted(relative)) { error = "'" + relative + "' is not inside the data directory"; return false; }
        foreach (var part in relative.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                error = "'" + relative + "' is not a plain path inside the data directory";
                return false;
            }
        }
        normalized = relative;
        error = "";
        return true;
    }

    public static string Normalize(string? relative)
        => TryNormalize(relative, out var n, out var error) ? n : throw new ArgumentException(error, nameof(relative));

    private static string Printable(string s)
    {
        var chars = s.ToCharArray();
        for (var i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }
}
