using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Hosting;

/// <summary>
/// Checks where --report and --bench may write before the run starts: a regular file (replaced) or a new
/// path. A device, a link, a directory or a place among the data directory's own files is refused, so a
/// typing slip can neither replace the saved keys nor write through a link to some other file.
/// </summary>
public static class OutputFileCheck
{
    /// <summary>Null when the file may be written, else a one-line reason naming the option.</summary>
    public static string? Problem(string option, string path, string dataDirectory)
    {
        var full = Path.GetFullPath(path);
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        if (full == data || full.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return option + ": '" + path + "' is inside the data directory " + data + ", which holds the game's own files";
        if (SafeFile.NotARegularFile(full) is { } what) return option + ": '" + path + "' " + what + "; give a regular file or a new path";
        // The folder it goes into may not be a link either: the file would land elsewhere.
        if (Path.GetDirectoryName(full) is { } folder && new DirectoryInfo(folder).LinkTarget is not null)
            return option + ": '" + path + "' lies in a folder that is a link; give a path without one";
        return null;
    }
}
