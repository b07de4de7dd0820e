using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// The engine's tweens: pooled slots stepped once a frame with scaled time, after routines and before
/// animators. Tweens belong to their target object; they can be paused, resumed and killed per object,
/// and end quietly when it is destroyed. A tween that starts on a property another tween of the same
/// object is driving (same axes) takes it over, so the two never fight.
/// </summary>
public sealed partial class TweenService
{
    private const int ChunkBits = 8;
    private const int ChunkSize = 1 << ChunkBits;
    private const int MaxPassesPerStep = 64;

    private readonly GameEngine _engine;
    private TweenSlot[][] _chunks = new TweenSlot[4][];
    private TweenLinks[][] _links = new TweenLinks[4][];
    private int _chunkCount;
    private int _slotCount;
    private int[] _free = new int[ChunkSize];
    private int _freeCount;
    private int[] _active = new int[ChunkSize];
    private int _activeCount;
    private bool _hasDead;
    private bool _stepping;
    private readonly Dictionary<GameObject, int> _firstOwned = new(ReferenceEqualityComparer.Instance);

    internal TweenService(GameEngine engine) { _engine = engine; }

    /// <summary>Tweens alive now (waiting, running or paused).</summary>
    public int ActiveCount { get; private set; }

    // ---------------------------------------------------------------- pool

    internal ref TweenSlot Slot(int index) => ref _chunks[index >> ChunkBits][index & (ChunkSize - 1)];
    internal ref TweenLinks Links(int index) => ref _links[index >> ChunkBits][index & (ChunkSize - 1)];

    internal bool IsAlive(int index, int version)
    {
        if ((uint)index >= (uint)_slotCount) return false;
        ref var s = ref Slot(index);
        return s.Version == version && s.State is TweenState.Waiting or TweenState.Running or TweenState.AppliedAtOnce;
    }

    private int Rent()
    {
        int index;
        if (_freeCount > 0) index = _free[--_freeCount];
        else
        {
            if (_slotCount == _chunkCount * ChunkSize)
            {
                if (_chunkCount == _chunks.Length)
                {
                    Array.Resize(ref _chunks, _chunks.Length * 2);
                    Array.Resize(ref _links, _links.Length * 2);
                }
                _links[_chunkCount] = new TweenLinks[ChunkSize];
                _chunks[_chunkCount++] = new TweenSlot[ChunkSize];
                if (_free.Length < _chunkCount * ChunkSize) Array.Resize(ref _free, _chunkCount * ChunkSize);
            }
            index = _slotCount++;
        }
        if (_activeCount == _active.Length) Array.Resize(ref _active, _active.Length * 2);
        _active[_activeCount++] = index;
        ref var s = ref Slot(index);
        var version = s.Version;
        s = default;
        s.Version = version;
        ref var c = ref Links(index);
        c = default;
        c.PrevOwned = -1;
        c.NextOwned = -1;
        ActiveCount++;
        return index;
    }

    private void LinkOwner(int index, GameObject owner)
    {
        ref var links = ref Links(index);
        links.Owner = owner;
        if (_firstOwned.TryGetValue(owner, out var head))
        {
            links.NextOwned = head;
            Links(head).PrevOwned = index;
        }
        _firstOwned[owner] = index;
    }

    private void UnlinkOwner(int index)
    {
        ref var links = ref Links(index);
        if (links.Owner is not { } owner) return;
        if (links.PrevOwned >= 0) Links(links.PrevOwned).NextOwned = links.NextOwned;
        else if (links.NextOwned >= 0) _firstOwned[owner] = links.NextOwned;
        else _firstOwned.Remove(owner);
        if (links.NextOwned >= 0) Links(links.NextOwned).PrevOwned = links.PrevOwned;
        links.PrevOwned = links.NextOwned = -1;
    }

    /// <summary>Ends the tween without callbacks: the handle goes dead at once, the slot is reused after the step.</summary>
    private void Retire(int index)
    {
        ref var s = ref Slot(index);
        if (s.State is TweenState.Free or TweenState.Dead) return;
        UnlinkOwner(index);
        s.State = TweenState.Dead;
        s.Version++;
        s.Transform = null;
        s.Component = null;
        Links(index) = default; // let go of the owner and callbacks at once
        ActiveCount--;
        _hasDead = true;
    }

    private void Compact()
    {
        _hasDead = false;
        var w = 0;
        for (var r = 0; r < _activeCount; r++)
        {
            var index = _active[r];
            ref var s = ref Slot(index);
            if (s.State == TweenState.Dead)
            {
                s.State = TweenState.Free;
                _free[_freeCount++] = index;
            }
            else _active[w++] = index;
        }
        _activeCount = w;
    }

    /// <summary>The object is being destroyed: its tweens end quietly, without callbacks.</summary>
    internal void OnObjectDestroyed(GameObject obj)
    {
        if (!_firstOwned.TryGetValue(obj, out var j)) return;
        while (j >= 0)
        {
            var next = Links(j).NextOwned;
            Retire(j);
            j = next;
        }
    }

    // ---------------------------------------------------------------- stepping

    /// <summary>Advances every tween by the frame's scaled delta.</summary>
    internal void Step(float dt)
    {
        var count = _activeCount; // tweens started by callbacks wait for the next frame
        _stepping = true;
        try { StepActive(count, dt); }
        finally { _stepping = false; }
        if (_hasDead) Compact();
    }

    private void StepActive(int count, float dt)
    {
        var active = _active;
        for (var i = 0; i < count; i++)
        {
            var index = active[i];
            ref var s = ref _chunks[index >> ChunkBits][index & (ChunkSize - 1)];
            if (s.Paused) continue;
            if (s.State == TweenState.Running)
            {
                // The common case: somewhere inside a pass.
                var elapsed = s.Elapsed + dt;
                if (elapsed < s.Duration)
                {
                    s.Elapsed = elapsed;
                    Apply(ref s, elapsed / s.Duration);
                    continue;
                }
                Advance(index, ref s, dt);
                continue;
            }
            StepOther(index, ref s, dt);
            active = _active; // callbacks may have started tweens and grown the list
        }
    }

    /// <summary>Waiting out a delay, or finishing a tween that was placed at once. Dead ones are skipped.</summary>
    private void StepOther(int index, ref TweenSlot s, float dt)
    {
        switch (s.State)
        {
            case TweenState.AppliedAtOnce:
                FinishPass(index, ref s, final: true);
                return;
            case TweenState.Waiting:
                s.Delay -= dt;
                if (s.Delay > 0f) return;
                var step = -s.Delay;
                s.Delay = 0f;
                Begin(index, ref s);
                if (s.State == TweenState.Running) Advance(index, ref s, step);
                return;
        }
    }

    /// <summary>Adds time and handles the ends of passes: callbacks, loops and completion.</summary>
    private void Advance(int index, ref TweenSlot s, float step)
    {
        s.Elapsed += step;
        var version = s.Version;
        for (var pass = 0; pass < MaxPassesPerStep; pass++)
        {
            if (s.Duration > 0f && s.Elapsed < s.Duration)
            {
                Apply(ref s, s.Elapsed / s.Duration);
                return;
            }
            Apply(ref s, 1f);
            if (s.Version != version) return;
            var final = s.Passes == 1 || s.Duration <= 0f;
            FinishPass(index, ref s, final);
            if (final || s.Version != version) return;
            s.Elapsed -= s.Duration;
        }
        s.Elapsed = 0f; // a pass far shorter than a frame: drop the backlog rather than spin
    }

    /// <summary>A pass has reached its end value: run the callbacks, then loop or retire.</summary>
    private void FinishPass(int index, ref TweenSlot s, bool final)
    {
        ref var c = ref Links(index);
        var onStep = c.OnStepComplete;
        var message = c.MessageEveryPass || final ? c.MessageName : null;
        var messageTarget = c.MessageTarget;
        var onComplete = final ? c.OnComplete : null;
        if (final) Retire(index);
        else
        {
            if (s.Passes > 0) s.Passes--;
            if (s.Loop == LoopType.PingPong) s.Reverse = !s.Reverse;
        }
        if (onStep is not null) Run(onStep);
        if (message is not null && !SendCompletion(messageTarget, message) && !final) Links(index).MessageName = null; // say it once
        if (onComplete is not null) Run(onComplete);
    }

    private void Run(Action a)
    {
        try { a(); }
        catch (Exception ex) { _engine.Log.Exception("tween callback", ex); }
    }

    /// <summary>Runs the named completion; false (after one log line) when the target has no such operation.</summary>
    private bool SendCompletion(GameObject? target, string operation)
    {
        if (target is null || !target.IsAlive()) return true; // the target went away: end quietly
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i]._destroyed || _engine.Messages.Bind(comps[i].GetType(), operation) is null) continue;
            _engine.Messages.Send(target, operation, null, false);
            return true;
        }
        _engine.Log.Error("tween completion '" + operation + "' found no such operation on " + target.Name);
        return false;
    }
}
