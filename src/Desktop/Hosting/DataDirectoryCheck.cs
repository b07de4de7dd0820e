using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Hosting;

/// <summary>Checks the folder where saved keys, caches, screenshots and logs live before anything is written there.</summary>
public static class DataDirectoryCheck
{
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
            try { File.WriteAllBytes(probe, [1]); }
            finally { AtomicFile.TryDelete(probe); } // a probe that failed half way (a full disk) is not left behind
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            foreach (var dir in created) { try { Directory.Delete(dir); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
            return $"the data directory '{path}' is not writable: {ex.Message}";
        }
    }
}
