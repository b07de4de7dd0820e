namespace PipKitchen.Engine;

/// <summary>
/// The engine's plain-text log. Lines are kept in memory (tests read them) and handed to any sinks
/// (standard error and the log file in the program). Errors are counted so a run can report them.
/// </summary>
public sealed class Log
{
    private const int MaxKeptLines = 5000;

    // Full size from the start and sinks swapped whole when one is added, so writing a line allocates nothing
    // (some lines are written on every frame of a drag).
    private readonly List<string> _lines = new(MaxKeptLines);
    private Action<string>[] _sinks = [];
    private readonly object _gate = new();

    public int ErrorCount { get; private set; }
    public int ExceptionCount { get; private set; }

    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public void AddSink(Action<string> sink) { lock (_gate) _sinks = [.. _sinks, sink]; }

    public void Info(string line) => Write(line);

    public void Error(string line)
    {
        lock (_gate) ErrorCount++;
        Write("error: " + line);
    }

    public void Exception(string where, Exception ex)
    {
        lock (_gate) ExceptionCount++;
        Write("exception: " + where + ": " + ex.GetType().Name + ": " + ex.Message);
    }

    public bool Contains(string fragment)
    {
        lock (_gate)
            foreach (var l in _lines)
                if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(string line)
    {
        Action<string>[] sinks;
        lock (_gate)
        {
            if (_lines.Count >= MaxKeptLines) _lines.RemoveRange(0, MaxKeptLines / 2);
            _lines.Add(line);
            sinks = _sinks;
        }
        foreach (var s in sinks)
        {
            try { s(line); } catch (IOException) { /* a broken sink must not stop the game */ }
        }
    }
}
