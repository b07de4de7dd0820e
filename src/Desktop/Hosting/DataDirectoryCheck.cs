namespace PipKitchen.Desktop.Hosting;

/// <summary>Finds and checks the folder where saved keys, caches, screenshots and logs live.</summary>
public static class DataDirectory
{
    public const string FolderName = "pip-kitchen";

    /// <summary>$XDG_DATA_HOME/pip-kitchen when that is an absolute path, else ~/.local/share/pip-kitchen.</summary>
    public static string Default(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>
    /// Makes sure the folder exists and takes a file; on failure returns why, and leaves nothing behind
    /// that it made (a folder it created is removed again).
    /// </summary>
    public static string? Prepare(string path)
    {
        var created = new List<string>();
        try
        {
            for (var dir = Path.GetFullPath(path); !Directory.Exists(dir); dir = Path.GetDirectoryName(dir)!)
            {
                if (File.Exists(dir)) return $"the data directory '{path}' cannot be made: '{dir}' is a file";
                created.Add(dir);
                if (Path.GetDirectoryName(dir) is null) break;
            }
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            foreach (var dir in created) { try { Directory.Delete(dir); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
            return $"the data directory '{path}' is not writable: {ex.Message}";
        }
    }
}
