namespace PipKitchen.Engine;

/// <summary>
/// A button's click listeners. Adding or removing during a click takes effect from the next click;
/// a listener that throws is logged and the others still run. A copied button gets its own list.
/// </summary>
[Serializable]
public sealed class ClickEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        if (listener is null) return;
        var next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last added copy of this listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(_listeners, listener);
        if (i < 0) return;
        var next = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, i);
        Array.Copy(_listeners, i + 1, next, i, _listeners.Length - i - 1);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener; exceptions go to the log.</summary>
    public void Invoke(Log? log = null)
    {
        var listeners = _listeners;
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception ex) when (log is not null) { log.Exception("click listener " + l.Method.Name, ex); }
        }
    }
}
