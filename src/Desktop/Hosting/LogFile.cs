using PipKitchen.Engine;

namespace PipKitchen.Desktop.Hosting;

/// <summary>Writes the engine's log to <c>logs/pip-kitchen.log</c> in the data directory (the last run's kept as .1).</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    public LogFile(string dataDirectory)
    {
        try
        {
            var dir = Path.Combine(dataDirectory, "logs");
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "pip-kitchen.log");
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("pip-kitchen: no log file: " + ex.Message);
        }
    }

    public void Attach(Log log) => log.AddSink(Write);

    private void Write(string line)
    {
        if (_writer is null) return;
        lock (_gate) _writer.WriteLine(line);
    }

    public void Dispose() { lock (_gate) _writer?.Dispose(); }
}
