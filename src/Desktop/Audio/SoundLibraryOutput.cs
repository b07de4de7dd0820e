using System.Runtime.InteropServices;

namespace PipKitchen.Desktop.Audio;

/// <summary>
/// The native sound library prints its own complaints straight to the process's standard error (dozens of
/// lines when a machine has no sound card). Opening the device runs with standard output and error pointed
/// at a scratch file, so those lines land in the log file instead of alarming whoever started the game.
/// </summary>
internal static partial class SoundLibraryOutput
{
    /// <summary>Log lines with this prefix go to the log file only, never to the terminal.</summary>
    public const string LinePrefix = "sound library: ";

    private const int StdOut = 1;
    private const int StdErr = 2;

    /// <summary>Runs <paramref name="open"/> and returns what native code printed meanwhile, line by line.</summary>
    public static IReadOnlyList<string> Capture(Action open)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            open();
            return [];
        }
        var path = Path.Combine(Path.GetTempPath(), "pip-kitchen-sound-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".txt");
        using var scratch = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
        var fd = (int)scratch.SafeFileHandle.DangerousGetHandle();
        _ = Flush(IntPtr.Zero);
        var savedOut = Dup(StdOut);
        var savedErr = Dup(StdErr);
        if (savedOut < 0 || savedErr < 0)
        {
            if (savedOut >= 0) _ = Close(savedOut);
            if (savedErr >= 0) _ = Close(savedErr);
            open();
            return [];
        }
        try
        {
            _ = Dup2(fd, StdOut);
            _ = Dup2(fd, StdErr);
            open();
        }
        finally
        {
            _ = Flush(IntPtr.Zero);
            _ = Dup2(savedOut, StdOut);
            _ = Dup2(savedErr, StdErr);
            _ = Close(savedOut);
            _ = Close(savedErr);
        }
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var lines = new List<string>();
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            if (line.Length > 0) lines.Add(line);
        return lines;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
