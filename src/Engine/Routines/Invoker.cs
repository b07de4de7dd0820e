/*
 * Keeps a list of pending calls that Step, run by the engine, fires once scaled time reaches their
 * due time. Schedule binds the operation name to a delegate through the message binder and appends
 * an entry. Cancel and Step only mark entries dead through Kill; the end of Step removes them from
 * the list and pools them for Schedule to reuse.
 */
namespace PipKitchen.Engine;

/// <summary>
/// Delayed calls of a component's own parameterless operation by name, once or repeating, in scaled time.
/// They end with the component; deactivating the object does not cancel them.
/// </summary>
public sealed class Invoker
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string Operation = "";
        public Action<Component> Call = null!;
        public float Due;
        public float Repeat;
        public bool Live;
    }

    private readonly GameEngine _engine;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _pool = new();
    private bool _needsCompact;
    private const float MinRepeat = 1e-4f;

    internal Invoker(GameEngine engine) { _engine = engine; }

    public void Schedule(Behaviour owner, string operation, float delay, float repeatRate)
    {
        var call = _engine.Messages.Bind(owner.GetType(), operation ?? "");
        if (call is null)
        {
            _engine.Log.Error("Invoke: " + owner + " has no operation '" + operation + "'");
            return;
        }
        if (!float.IsFinite(delay) || delay < 0) delay = 0;
        var e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.Owner = owner;
        e.Operation = operation!;
        e.Call = call;
        e.Due = _engine.Time.Time + delay;
        // A negative (or unusable) rate means once; a zero rate repeats every frame.
        e.Repeat = repeatRate == 0 ? MinRepeat : float.IsFinite(repeatRate) && repeatRate > 0 ? repeatRate : -1f;
        e.Live = true;
        owner._invokeCount++;
        _entries.Add(e);
    }

    public void Cancel(Behaviour owner, string? operation)
    {
        // The owner's count of live entries spares a scan of the list when it has none.
        if (owner._invokeCount == 0) return;
        foreach (var e in _entries)
            if (e.Live && e.Owner == owner && (operation is null || e.Operation == operation)) Kill(e);
    }

    public bool IsInvoking(Behaviour owner, string operation)
    {
        if (owner._invokeCount == 0) return false;
        foreach (var e in _entries)
            if (e.Live && e.Owner == owner && e.Operation == operation) return true;
        return false;
    }

    internal void Step()
    {
        var now = _engine.Time.Time;
        // Calls may schedule more; fixing the count first leaves those for the next step.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (!e.Live) continue;
            if (!e.Owner.IsAlive()) { Kill(e); continue; }
            if (now < e.Due) continue;
            // Advancing from the due time, not from now, keeps the rhythm: due 1.0, rate 0.5, now
            // 1.7 fires once and leaves 1.5, so the next step fires again.
            if (e.Repeat > 0) e.Due += e.Repeat;
            else Kill(e);
            try { e.Call(e.Owner); }
            catch (Exception ex) { _engine.Log.Exception("delayed call " + e.Operation + " on " + e.Owner, ex); }
        }
        if (!_needsCompact) return;
        _needsCompact = false;
        // Slides live entries down in order: live, dead, live leaves w at 2 and drops one. Waiting
        // until the loop above ends keeps its indexes valid.
        var w = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Live) _entries[w++] = e;
            else { e.Owner = null!; e.Call = null!; _pool.Push(e); }
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }

    /// <summary>
    /// Callers check Live first, so the owner's count drops once per entry.
    /// </summary>
    private void Kill(Entry e)
    {
        e.Live = false;
        e.Owner._invokeCount--;
        _needsCompact = true;
    }
}
