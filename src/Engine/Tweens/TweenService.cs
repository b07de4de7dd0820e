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
                if (_chunkCount == _chunks.Length) Array.Resize(ref _chunks, _chunks.Length * 2);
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
        s.InActiveList = true;
        s.PrevOwned = -1;
        s.NextOwned = -1;
        ActiveCount++;
        return index;
    }

    private void LinkOwner(int index, GameObject owner)
    {
        ref var s = ref Slot(index);
        s.Owner = owner;
        if (_firstOwned.TryGetValue(owner, out var head))
        {
            s.NextOwned = head;
            Slot(head).PrevOwned = index;
        }
        _firstOwned[owner] = index;
    }

    private void UnlinkOwner(int index)
    {
        ref var s = ref Slot(index);
        if (s.Owner is not { } owner) return;
        if (s.PrevOwned >= 0) Slot(s.PrevOwned).NextOwned = s.NextOwned;
        else if (s.NextOwned >= 0) _firstOwned[owner] = s.NextOwned;
        else _firstOwned.Remove(owner);
        if (s.NextOwned >= 0) Slot(s.NextOwned).PrevOwned = s.PrevOwned;
        s.PrevOwned = s.NextOwned = -1;
    }

    /// <summary>Ends the tween without callbacks: the handle goes dead at once, the slot is reused after the step.</summary>
    private void Retire(int index)
    {
        ref var s = ref Slot(index);
        if (s.State is TweenState.Free or TweenState.Dead) return;
        UnlinkOwner(index);
        s.State = TweenState.Dead;
        s.Version++;
        s.Owner = null;
        s.Transform = null;
        s.Component = null;
        s.OnValue = null;
        s.OnComplete = null;
        s.OnStepComplete = null;
        s.MessageTarget = null;
        s.MessageName = null;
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
                s.InActiveList = false;
                _free[_freeCount++] = index;
            }
            else _active[w++] = index;
        }
        _activeCount = w;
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
        for (var i = 0; i < count; i++)
        {
            var index = _active[i];
            ref var s = ref Slot(index);
            switch (s.State)
            {
                case TweenState.Dead or TweenState.Free: continue;
                case TweenState.AppliedAtOnce:
                    if (s.Owner is { Destroyed: true }) { Retire(index); continue; }
                    if (s.Paused) continue;
                    FinishPass(index, ref s, final: true);
                    continue;
            }
            if (s.Owner is { Destroyed: true }) { Retire(index); continue; }
            if (s.Paused) continue;
            var step = dt;
            if (s.State == TweenState.Waiting)
            {
                s.Delay -= step;
                if (s.Delay > 0f) continue;
                step = -s.Delay;
                s.Delay = 0f;
                Begin(index, ref s);
                if (s.State != TweenState.Running) continue;
            }
            Advance(index, ref s, step);
        }
    }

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
        var onStep = s.OnStepComplete;
        var message = s.MessageEveryPass || final ? s.MessageName : null;
        var messageTarget = s.MessageTarget;
        var onComplete = final ? s.OnComplete : null;
        if (final) Retire(index);
        else
        {
            if (s.Passes > 0) s.Passes--;
            if (s.Loop == LoopType.PingPong) s.Reverse = !s.Reverse;
        }
        if (onStep is not null) Run(onStep);
        if (message is not null && !SendCompletion(messageTarget, message) && !final) Slot(index).MessageName = null; // say it once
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
