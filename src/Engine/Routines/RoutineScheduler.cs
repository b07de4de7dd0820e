/*
 * Drives step routines, which are enumerators whose yielded values say what to wait for. Start
 * takes a Routine from the pool and runs it at once; Step and StepEndOfFrame resume those whose
 * wait is over. All three go through Advance, which runs the code to its next wait and lets
 * SetWait record it. Finish only marks a routine as ended; Compact, at the end of a pass, drops
 * marked ones from the shared list and pools them, so indexes stay valid during the pass.
 */
using System.Collections;

namespace PipKitchen.Engine;

/// <summary>
/// Steps every running routine once a frame. A routine runs to its first yield as soon as it is started;
/// it stops when its component is destroyed or its object deactivated, not when the component is disabled.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _running = new(256);
    private readonly Stack<Routine> _pool = new();
    private bool _needsCompact;

    internal RoutineScheduler(GameEngine engine) { _engine = engine; }

    /// <summary>
    /// Counts flags, not list entries, because ended routines stay listed until the next Compact.
    /// </summary>
    public int RunningCount { get { var n = 0; foreach (var r in _running) if (r.Running) n++; return n; } }

    public RoutineHandle Start(Behaviour owner, IEnumerator routine)
    {
        if (routine is null) { _engine.Log.Error("StartRoutine on " + owner + " was given no routine"); return default; }
        if (!owner.IsAlive() || !owner.GameObject.ActiveInHierarchy)
        {
            _engine.Log.Info("routine not started: " + owner + " is inactive or destroyed");
            return default;
        }
        var r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Owner = owner;
        r.Running = true;
        r.Stack.Add(routine);
        // Step skips a routine in its starting frame, so the run below isn't followed by a second
        // one there; StepEndOfFrame has no such check.
        r.StartedFrame = _engine.Time.FrameCount;
        owner._routineCount++;
        _running.Add(r);
        var handle = new RoutineHandle(r);
        Advance(r);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Finish(handle.Routine!);
    }

    public void StopAll(Behaviour owner)
    {
        if (owner._routineCount == 0) return;
        // Finish leaves the list itself alone, so this loop may run from a routine's body while
        // Step is walking the same list.
        foreach (var r in _running)
            if (r.Running && r.Owner == owner) Finish(r);
    }

    /// <summary>Stops every routine of the object's components (it was deactivated or destroyed).</summary>
    internal void StopAllOn(GameObject obj)
    {
        foreach (var c in obj.Components)
            if (c is Behaviour b && b._routineCount > 0) StopAll(b);
    }

    /// <summary>The per-frame step: resumes routines whose wait is over.</summary>
    internal void Step()
    {
        var frame = _engine.Time.FrameCount;
        var now = _engine.Time.Time;
        var realNow = _engine.Time.UnscaledTime;
        // Routines started by a resumed body are appended past this count and left for a later
        // pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.Running) continue;
            if (!OwnerCanRun(r)) { Finish(r); continue; }
            if (r.StartedFrame == frame) continue;
            var ready = r.WaitKind switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.Seconds => now >= r.ResumeAt,
                RoutineWait.Realtime => realNow >= r.ResumeAt,
                RoutineWait.EndOfFrame => false,
                RoutineWait.Until => SafeCondition(r),
                RoutineWait.Routine => !r.WaitingOn.IsRunning,
                _ => true,
            };
            if (ready) Advance(r);
        }
        Compact();
    }

    /// <summary>Resumes routines that waited for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.Running || r.WaitKind != RoutineWait.EndOfFrame) continue;
            if (!OwnerCanRun(r)) { Finish(r); continue; }
            Advance(r);
        }
        Compact();
    }

    private static bool OwnerCanRun(Routine r) => r.Owner is { } o && o.IsAlive() && o.GameObject.ActiveInHierarchy;

    /// <summary>
    /// A throwing condition ends its own routine and reads as false, so Step doesn't advance it.
    /// </summary>
    private bool SafeCondition(Routine r)
    {
        try { return r.Until!(); }
        catch (Exception ex) { _engine.Log.Exception("wait condition of a routine on " + r.Owner, ex); Finish(r); return false; }
    }

    private void Advance(Routine r)
    {
        // Only the innermost enumerator runs; those beneath it stay paused at the yield that
        // pushed the next one.
        while (r.Running)
        {
            var top = r.Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _engine.Log.Exception("routine " + top.GetType().Name + " on " + r.Owner, ex);
                Finish(r);
                return;
            }
            if (!r.Running) return; // the routine stopped itself
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue; // the outer routine goes on in the same frame, as a nested call would
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>True when the routine must wait; false when it should keep running now (a nested routine was pushed).</summary>
    private bool SetWait(Routine r, object? current)
    {
        r.Until = null;
        switch (current)
        {
            case null:
                r.WaitKind = RoutineWait.NextFrame; return true;
            case WaitForSeconds w:
                // A 0.5 second wait yielded at time 2.0 ends in the first Step whose time is at
                // least 2.5.
                r.WaitKind = RoutineWait.Seconds; r.ResumeAt = _engine.Time.Time + w.Seconds; return true;
            case WaitForSecondsRealtime w:
                r.WaitKind = RoutineWait.Realtime; r.ResumeAt = _engine.Time.UnscaledTime + w.Seconds; return true;
            case WaitForEndOfFrame:
                r.WaitKind = RoutineWait.EndOfFrame; return true;
            case WaitUntil u:
                r.WaitKind = RoutineWait.Until; r.Until = u.Condition;
                // A condition that already holds still costs a frame, as the wait becomes
                // NextFrame. If it throws, the routine is already finished and returning true
                // makes Advance leave it.
                if (SafeCondition(r) && r.Running) { r.WaitKind = RoutineWait.NextFrame; return true; }
                return true;
            case RoutineHandle h:
                // A default or ended handle isn't running, so the next Step that tests this wait
                // ends it.
                r.WaitKind = RoutineWait.Routine; r.WaitingOn = h; return true;
            case IEnumerator nested:
                r.Stack.Add(nested); return false;
            default:
                r.WaitKind = RoutineWait.NextFrame; return true;
        }
    }

    /// <summary>
    /// The Running check makes a repeated call harmless: the owner's count, which StopAll uses to
    /// skip its scan, drops once per run.
    /// </summary>
    private void Finish(Routine r)
    {
        if (!r.Running) return;
        r.Running = false;
        if (r.Owner is { } o) o._routineCount--;
        _needsCompact = true;
    }

    /// <summary>
    /// Keeps running routines in start order: with A, ended B and C, C moves to slot 1, w ends at 2
    /// and one tail entry is removed. Reset raises the version before pooling, so old handles don't
    /// match the next run.
    /// </summary>
    private void Compact()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        var w = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Running) _running[w++] = r;
            else { r.Reset(); _pool.Push(r); }
        }
        _running.RemoveRange(w, _running.Count - w);
    }
}
