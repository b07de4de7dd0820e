namespace PipKitchen.Engine;

/// <summary>
/// Finds overlapping collider pairs once a frame and tells both objects when a pair starts or stops
/// overlapping. A pair counts when at least one box is a trigger and at least one of the two objects (or
/// a parent) carries a <see cref="Rigidbody"/>. A pair also ends when a box is disabled, its object is
/// switched off or destroyed; the side that is gone is not told. Broad phase: sort and sweep on x.
/// Every buffer is reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly struct PairEvent(BoxCollider a, BoxCollider b, bool enter)
    {
        public readonly BoxCollider A = a, B = b;
        public readonly bool Enter = enter;
    }

    private readonly Log _log;
    private BoxCollider?[] _slots = new BoxCollider?[64];
    private int _slotCount;
    private readonly Stack<int> _freeSlots = new();
    private readonly List<int> _releasedSlots = new();

    // Per-frame working arrays, indexed by slot (bounds, body) or by sweep position (keys, order).
    private Bounds2D[] _bounds = new Bounds2D[64];
    private Rigidbody?[] _bodies = new Rigidbody?[64];
    private float[] _minX = new float[64];
    private int[] _order = new int[64];

    private HashSet<long> _previous = new();
    private HashSet<long> _current = new();
    private readonly List<PairEvent> _events = new(64);

    public TriggerSystem(Log log) { _log = log; }

    /// <summary>Pairs overlapping after the last step.</summary>
    public int PairCount => _previous.Count;

    public void Track(BoxCollider c)
    {
        if (c._triggerSlot >= 0) return;
        int id;
        if (_freeSlots.Count > 0) id = _freeSlots.Pop();
        else
        {
            if (_slotCount == _slots.Length) Grow();
            id = _slotCount++;
        }
        _slots[id] = c;
        c._triggerSlot = id;
    }

    /// <summary>The collider is gone for good; its slot is freed after the next step has ended its pairs.</summary>
    public void Untrack(BoxCollider c)
    {
        if (c._triggerSlot < 0) return;
        _releasedSlots.Add(c._triggerSlot);
        c._triggerSlot = -1;
    }

    public void Step()
    {
        var n = 0;
        for (var id = 0; id < _slotCount; id++)
        {
            var c = _slots[id];
            if (c is null || !IsLive(c)) continue;
            var b = c.WorldBounds;
            _bounds[id] = b;
            _bodies[id] = c.AttachedRigidbody;
            _minX[n] = b.Min.X;
            _order[n] = id;
            n++;
        }
        Array.Sort(_minX, _order, 0, n);

        _current.Clear();
        _events.Clear();
        for (var i = 0; i < n; i++)
        {
            var a = _order[i];
            var maxX = _bounds[a].Max.X;
            for (var j = i + 1; j < n && _minX[j] < maxX; j++)
            {
                var b = _order[j];
                if (!_bounds[a].Overlaps(_bounds[b]) || !Counts(a, b)) continue;
                var key = Key(a, b);
                _current.Add(key);
                if (!_previous.Contains(key)) _events.Add(new PairEvent(_slots[a]!, _slots[b]!, enter: true));
            }
        }
        var exitsStart = _events.Count;
        foreach (var key in _previous)
        {
            if (_current.Contains(key)) continue;
            var a = _slots[(int)(key >> 32)];
            var b = _slots[(int)(key & 0xffffffff)];
            if (a is not null && b is not null) _events.Add(new PairEvent(a, b, enter: false));
        }
        (_previous, _current) = (_current, _previous);

        foreach (var id in _releasedSlots) { _slots[id] = null; _bodies[id] = null; _freeSlots.Push(id); }
        _releasedSlots.Clear();

        // Exits first, so a box that moved from one zone into another leaves before it enters.
        for (var i = exitsStart; i < _events.Count; i++) Deliver(_events[i]);
        for (var i = 0; i < exitsStart; i++) Deliver(_events[i]);
        _events.Clear();
    }

    private static bool IsLive(BoxCollider c)
        => !c._destroyed && c.Enabled && c._owner is { Destroyed: false, ActiveInHierarchy: true };

    private bool Counts(int a, int b)
    {
        var ca = _slots[a]!;
        var cb = _slots[b]!;
        if (ca._owner == cb._owner || !(ca.IsTrigger || cb.IsTrigger)) return false;
        var ra = _bodies[a];
        var rb = _bodies[b];
        if (ra is null && rb is null) return false;
        return ra is null || ra != rb; // boxes of one body do not meet each other
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void Deliver(in PairEvent e)
    {
        Tell(e.A, e.B, e.Enter);
        Tell(e.B, e.A, e.Enter);
    }

    /// <summary>Calls the hook on every component of the receiver's object, if that box and object are still there.</summary>
    private void Tell(BoxCollider receiver, BoxCollider other, bool enter)
    {
        if (receiver._destroyed || receiver._owner is not { Destroyed: false, ActiveInHierarchy: true } obj) return;
        var comps = obj.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c._destroyed) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other); else c.OnTriggerExit(other);
            }
            catch (Exception ex) { _log.Exception((enter ? "OnTriggerEnter of " : "OnTriggerExit of ") + c, ex); }
            if (!obj.ActiveInHierarchy) return;
        }
    }

    private void Grow()
    {
        var n = _slots.Length * 2;
        Array.Resize(ref _slots, n);
        Array.Resize(ref _bounds, n);
        Array.Resize(ref _bodies, n);
        Array.Resize(ref _minX, n);
        Array.Resize(ref _order, n);
    }
}
