using System.Numerics;

namespace PipKitchen.Engine;

// What can take focus now, in what order, and how the focus moves between them.
public sealed partial class FocusNavigator
{
    /// <summary>Rows of the reading order are this tall (design pixels); within a row it runs left to right.</summary>
    private const float RowPixels = 80f;
    // A button whose centre sits just past the edge still shows most of itself.
    private const float ScreenMargin = 120f;

    private readonly List<GameObject> _items = new(64);
    private readonly List<GameObject> _zones = new(32);
    private readonly List<GameObject> _targets = new(64);
    private readonly List<GameObject> _scan = new(64);
    private readonly Comparison<GameObject> _tabOrder;
    private bool _freeSpot;

    /// <summary>
    /// What the focus can go to now: with nothing carried, everything that takes a press (covered things and
    /// things parked off the screen left out); while carrying, the zones it can be put on. Reading order.
    /// </summary>
    public IReadOnlyList<GameObject> Targets()
    {
        Collect();
        return _targets;
    }

    private void Collect()
    {
        _items.Clear();
        _zones.Clear();
        _targets.Clear();
        var walk = new FocusCollect { Items = _items, Zones = _zones, Handlers = _engine.Input.Handlers };
        _engine.WalkSceneOrder(ref walk);
        if (_state == State.Lifted)
        {
            foreach (var z in _zones)
                if (_held is null || !z.Transform.IsChildOf(_held.Transform)) AddIfOnScreen(z);
        }
        else
        {
            foreach (var obj in _items)
                if (KindOf(obj) != FocusKind.Skip && TakesPresses(obj) && IsOnTop(obj)) AddIfOnScreen(obj);
        }
        SortTargets();
    }

    /// <summary>Insertion sort in reading order: a few dozen things, and no comparer object made per call.</summary>
    private void SortTargets()
    {
        for (var i = 1; i < _targets.Count; i++)
        {
            var item = _targets[i];
            var j = i - 1;
            while (j >= 0 && _tabOrder(_targets[j], item) > 0) { _targets[j + 1] = _targets[j]; j--; }
            _targets[j + 1] = item;
        }
    }

    private void AddIfOnScreen(GameObject obj)
    {
        var p = ScreenPointOf(obj);
        if (p.X < -ScreenMargin || p.Y < -ScreenMargin || p.X > _engine.Options.ScreenWidth + ScreenMargin || p.Y > _engine.Options.ScreenHeight + ScreenMargin) return;
        _targets.Add(obj);
    }

    /// <summary>A finger on it would press it, not something lying over it (see <see cref="AimPointOf"/>).</summary>
    private bool IsOnTop(GameObject obj) => AimPointOf(obj) is not null;

    private static readonly Vector2[] AimOffsets =
        [new(0f, 0f), new(-0.3f, 0f), new(0.3f, 0f), new(0f, -0.3f), new(0f, 0.3f), new(-0.3f, -0.3f), new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f)];

    /// <summary>
    /// Where a finger would press the object: its centre, or, when something small lies there (a stick dropped
    /// in a box), the first of a few points around it that reaches the object. Null when none does.
    /// </summary>
    public Vector2? AimPointOf(GameObject obj)
    {
        var centre = ScreenPointOf(obj);
        var (min, max) = ScreenRect(obj, centre);
        foreach (var o in AimOffsets)
        {
            var p = centre + o * (max - min);
            var hit = _engine.Input.HitTest(p);
            if (hit is not null && (hit == obj || hit.Transform.IsChildOf(obj.Transform))) return p;
        }
        return null;
    }

    private (Vector2 Min, Vector2 Max) ScreenRect(GameObject obj, Vector2 centre)
    {
        if (!TryWorldRect(obj, out var min, out var max)) return (centre, centre);
        var a = ScriptedPointer.ToScreen(_engine, new Vector3(min, 0));
        var b = ScriptedPointer.ToScreen(_engine, new Vector3(max, 0));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private int CompareReadingOrder(GameObject a, GameObject b)
    {
        var pa = ScreenPointOf(a);
        var pb = ScreenPointOf(b);
        var rows = MathF.Floor(pa.Y / RowPixels).CompareTo(MathF.Floor(pb.Y / RowPixels));
        return rows != 0 ? rows : pa.X.CompareTo(pb.X);
    }

    /// <summary>Tab and Shift+Tab: the next or previous target in reading order, round and round.</summary>
    private void Cycle(int step)
    {
        Collect();
        if (_targets.Count == 0) return;
        var i = Current is null ? -1 : _targets.IndexOf(Current);
        var next = i < 0 ? (step > 0 ? 0 : _targets.Count - 1) : ((i + step) % _targets.Count + _targets.Count) % _targets.Count;
        FocusOn(_targets[next]);
    }

    /// <summary>Arrows: the nearest target that way; carrying with no zone that way, the item goes a step that way.</summary>
    private void MoveToward(Vector2 direction)
    {
        Collect();
        // Carrying, the item is where the made-up finger holds it (a little above where it was picked up).
        var from = _state == State.Lifted && (Current is null || Current == _held) && !_freeSpot ? _at : CurrentPoint;
        if (Current is null && !_freeSpot && _state != State.Lifted)
        {
            if (_targets.Count > 0) FocusOn(_targets[0]);
            return;
        }
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in _targets)
        {
            if (t == Current) continue;
            var d = ScreenPointOf(t) - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            if (across > along * 2f) continue; // well off to the side
            var score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = t; }
        }
        if (best is not null) { FocusOn(best); return; }
        if (_state == State.Lifted) FocusOnSpot(from + direction * NudgePixels);
    }

    /// <summary>Switch mode: the next thing of the scan (the carried item's zones and its own place while carrying).</summary>
    private void ScanOn()
    {
        Collect();
        _scan.Clear();
        if (_state != State.Lifted) ScanPlan?.Choose(_engine, _targets, _scan);
        if (_scan.Count == 0) _scan.AddRange(_targets);
        // Carrying: after the zones, four free spots around where it was picked up, then its own place.
        var spots = _state == State.Lifted ? 5 : 0;
        var count = _scan.Count + spots;
        if (count == 0) { Current = null; _freeSpot = false; return; }
        var i = _freeSpot ? _scan.Count + _spotIndex : Current is null ? -1 : _scan.IndexOf(Current);
        var next = (i + 1) % count;
        if (next < _scan.Count) { FocusOn(_scan[next]); return; }
        _spotIndex = next - _scan.Count;
        var spot = SpotAround(_spotIndex);
        FocusOnSpot(spot);
        _spotIndex = next - _scan.Count;
    }

    /// <summary>Switch mode, carrying: the free spots the scan offers after the zones (4 around the pick-up point, then the point itself).</summary>
    public Vector2 FreeSpot(int index) => SpotAround(index);

    public const int FreeSpots = 5;

    private int _spotIndex;
    private Vector2 _pickedAt;

    private Vector2 SpotAround(int index) => index switch
    {
        0 => _pickedAt + new Vector2(-2f * NudgePixels, 0f),
        1 => _pickedAt + new Vector2(2f * NudgePixels, 0f),
        2 => _pickedAt + new Vector2(0f, -2f * NudgePixels),
        3 => _pickedAt + new Vector2(0f, 2f * NudgePixels),
        _ => _pickedAt,
    };

    private void FocusOn(GameObject target)
    {
        Current = target;
        _freeSpot = false;
        CurrentPoint = ScreenPointOf(target);
        // Carrying, the item waits lifted while the focus looks for its place: stations that take an item as
        // soon as it touches their zone must not get it from a zone the child only looked at. A dotted trail
        // shows where it will go; the select carries it there along a finger's path.
    }

    private void FocusOnSpot(Vector2 spot)
    {
        var w = _engine.Options.ScreenWidth;
        var h = _engine.Options.ScreenHeight;
        spot = new Vector2(Math.Clamp(spot.X, 10f, w - 10f), Math.Clamp(spot.Y, 10f, h - 10f));
        Current = null;
        _freeSpot = true;
        CurrentPoint = spot;
        if (_state == State.Lifted) Glide(_at, spot, GlideFrames);
    }

    /// <summary>Moves the focus to this object now (the game's own choice, or a test's).</summary>
    public void Focus(GameObject? target)
    {
        if (target is null) { Current = null; _freeSpot = false; return; }
        _shown = true;
        FocusOn(target);
    }

    // ------------------------------------------------------------------ what a thing is

    /// <summary>How a select plays this object: its own say (a carried item, a hold button), else a tap.</summary>
    public static FocusKind KindOf(GameObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IFocusKind k && comps[i].IsEnabledSelf) return k.FocusKind;
        return FocusKind.Tap;
    }

    /// <summary>Showing, and its button is interactable or its collider is on (or its picture catches presses).</summary>
    public static bool TakesPresses(GameObject obj)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy) return false;
        if (obj.GetComponent<Button>() is { } button) return button.Interactable && button.Enabled;
        if (obj.GetComponent<BoxCollider>() is { } box) return box.Enabled;
        return obj.GetComponent<Graphic>() is { RaycastTarget: true, Enabled: true };
    }

    /// <summary>The design-screen point a finger aims at on the object.</summary>
    public Vector2 ScreenPointOf(GameObject obj) => ScriptedPointer.ToScreen(_engine, ScriptedPointer.CentreOf(_engine, obj));
}
