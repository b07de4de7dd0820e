using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Desktop.Hosting;

/// <summary>
/// Writes the engine's log to <c>logs/pip-kitchen.log</c> in the data directory (the last run's kept as .1).
/// Paths inside the data directory are written relative to it, so the file names no user or machine folder.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();
    private readonly string _dataPrefix;
    private readonly string _dataRoot;

    public LogFile(string dataDirectory)
    {
        _dataRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        _dataPrefix = _dataRoot + Path.DirectorySeparatorChar;
        try
        {
            var dir = Path.Combine(dataDirectory, "logs");
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "pip-kitchen.log");
            if (SafeFile.LinkOnTheWay(dataDirectory, dir) is { } link) throw new IOException("the logs folder " + link);
            // Whatever has the name (the last run's log, or a link or pipe someone left) goes aside; the log
            // is always a new file, so it is never written through a link.
            if (File.Exists(path) || SafeFile.NotARegularFile(path) is { } && !Directory.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("pip-kitchen: no log file: " + ex.Message);
        }
    }

    public void Attach(Log log) => log.AddSink(Write);

    private bool _failed;

    // A full disk ends the log file, said once on standard error; the game and its exit go on.
    private void Write(string line)
    {
        lock (_gate)
        {
            if (_writer is null || _failed) return;
            try { _writer.WriteLine(Relative(line)); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException) { Stop(ex); }
        }
    }

    /// <summary>The line with the data directory taken off every path in it ("." for the folder itself).</summary>
    public string Relative(string line)
    {
        if (!line.Contains(_dataRoot, StringComparison.Ordinal)) return line;
        return line.Replace(_dataPrefix, "", StringComparison.Ordinal).Replace(_dataRoot, ".", StringComparison.Ordinal);
    }

    private void Stop(Exception ex)
    {
        _failed = true;
        try { Console.Error.WriteLine("pip-kitchen: the log file stops here: " + ex.Message); } catch (IOException) { }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_writer is null) return;
            try { _writer.Dispose(); }
            catch (IOException ex)
            {
                if (!_failed) Stop(ex);
                // The writer still holds what it could not write; drop it so the handle is released.
                try { _writer.BaseStream.Dispose(); } catch (IOException) { }
            }
        }
    }
}
