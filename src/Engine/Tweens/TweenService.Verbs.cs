using System.Numerics;

namespace PipKitchen.Engine;

// The typed verbs. Each returns a handle for the fluent setters; a bad target gives a dead handle.
public sealed partial class TweenService
{
    private const byte XYZ = 7;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public TweenHandle Move(GameObject target, Vector3 to, float duration) => Start(TweenKind.Move, target, to, XYZ, duration);
    public TweenHandle MoveX(GameObject target, float x, float duration) => Start(TweenKind.Move, target, new Vector3(x, 0, 0), 1, duration);
    public TweenHandle MoveY(GameObject target, float y, float duration) => Start(TweenKind.Move, target, new Vector3(0, y, 0), 2, duration);
    public TweenHandle MoveZ(GameObject target, float z, float duration) => Start(TweenKind.Move, target, new Vector3(0, 0, z), 4, duration);
    /// <summary>Moves the world x and y and leaves z where it is.</summary>
    public TweenHandle MoveXY(GameObject target, Vector2 to, float duration) => Start(TweenKind.Move, target, new Vector3(to, 0), 3, duration);

    public TweenHandle MoveLocal(GameObject target, Vector3 to, float duration) => Start(TweenKind.MoveLocal, target, to, XYZ, duration);
    public TweenHandle MoveLocalX(GameObject target, float x, float duration) => Start(TweenKind.MoveLocal, target, new Vector3(x, 0, 0), 1, duration);
    public TweenHandle MoveLocalY(GameObject target, float y, float duration) => Start(TweenKind.MoveLocal, target, new Vector3(0, y, 0), 2, duration);
    public TweenHandle MoveLocalZ(GameObject target, float z, float duration) => Start(TweenKind.MoveLocal, target, new Vector3(0, 0, z), 4, duration);

    /// <summary>Moves by an offset, in world space or (<paramref name="local"/>) in the parent's space.</summary>
    public TweenHandle MoveBy(GameObject target, Vector3 offset, float duration, bool local = false)
        => Start(local ? TweenKind.MoveLocal : TweenKind.Move, target, offset, XYZ, duration, relative: true);

    /// <summary>Moves a user-interface object's anchored position (canvas pixels).</summary>
    public TweenHandle MoveAnchored(GameObject target, Vector2 to, float duration) => Start(TweenKind.MoveAnchored, target, new Vector3(to, 0), 3, duration);
    public TweenHandle MoveAnchoredX(GameObject target, float x, float duration) => Start(TweenKind.MoveAnchored, target, new Vector3(x, 0, 0), 1, duration);
    public TweenHandle MoveAnchoredY(GameObject target, float y, float duration) => Start(TweenKind.MoveAnchored, target, new Vector3(0, y, 0), 2, duration);

    /// <summary>Tweens the local scale to <paramref name="to"/> (all three axes).</summary>
    public TweenHandle Scale(GameObject target, Vector3 to, float duration) => Start(TweenKind.Scale, target, to, XYZ, duration);
    /// <summary>Uniform scale on all three axes.</summary>
    public TweenHandle Scale(GameObject target, float to, float duration) => Start(TweenKind.Scale, target, new Vector3(to), XYZ, duration);
    /// <summary>Scales x and y and leaves z alone.</summary>
    public TweenHandle ScaleXY(GameObject target, Vector2 to, float duration) => Start(TweenKind.Scale, target, new Vector3(to, 0), 3, duration);
    public TweenHandle ScaleXY(GameObject target, float to, float duration) => Start(TweenKind.Scale, target, new Vector3(to, to, 0), 3, duration);
    public TweenHandle ScaleX(GameObject target, float x, float duration) => Start(TweenKind.Scale, target, new Vector3(x, 0, 0), 1, duration);
    public TweenHandle ScaleY(GameObject target, float y, float duration) => Start(TweenKind.Scale, target, new Vector3(0, y, 0), 2, duration);
    public TweenHandle ScaleZ(GameObject target, float z, float duration) => Start(TweenKind.Scale, target, new Vector3(0, 0, z), 4, duration);
    /// <summary>Multiplies the local scale by <paramref name="factor"/>.</summary>
    public TweenHandle ScaleBy(GameObject target, Vector3 factor, float duration) => Start(TweenKind.Scale, target, factor, XYZ, duration, relative: true);

    /// <summary>Turns to world Euler angles in degrees, the shortest way round or literally (spins of several turns).</summary>
    public TweenHandle Rotate(GameObject target, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Start(TweenKind.Rotate, target, euler, XYZ, duration, mode: mode);
    public TweenHandle RotateLocal(GameObject target, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => Start(TweenKind.RotateLocal, target, euler, XYZ, duration, mode: mode);
    /// <summary>Turns about z only (local angles), leaving x and y.</summary>
    public TweenHandle RotateZ(GameObject target, float degrees, float duration, RotateMode mode = RotateMode.Shortest)
        => Start(TweenKind.RotateLocal, target, new Vector3(0, 0, degrees), 4, duration, mode: mode);
    /// <summary>Turns by an amount in degrees (local angles, never wrapped).</summary>
    public TweenHandle RotateBy(GameObject target, Vector3 degrees, float duration)
        => Start(TweenKind.RotateLocal, target, degrees, XYZ, duration, relative: true);

    /// <summary>Travels to a world position in <paramref name="count"/> hops of <paramref name="height"/> world units.</summary>
    public TweenHandle Jump(GameObject target, Vector3 to, float height, int count, float duration)
        => StartJump(TweenKind.Jump, target, to, height, count, duration);
    /// <summary>The same in the parent's space.</summary>
    public TweenHandle JumpLocal(GameObject target, Vector3 to, float height, int count, float duration)
        => StartJump(TweenKind.JumpLocal, target, to, height, count, duration);

    /// <summary>Kicks the scale out by <paramref name="amount"/> and wobbles back to where it was.</summary>
    public TweenHandle PunchScale(GameObject target, Vector3 amount, float duration)
        => Start(TweenKind.Scale, target, amount, XYZ, duration, relative: false, punch: true);

    /// <summary>Shakes the local position by up to <paramref name="amount"/>, fading out and ending where it started.</summary>
    public TweenHandle ShakePosition(GameObject target, Vector3 amount, float duration)
    {
        var h = Start(TweenKind.ShakeLocal, target, amount, AxesOf(amount), duration);
        if (h.IsActive) Slot(h.Index).ShakeSeed = _engine.NextNoiseSeed();
        return h;
    }

    /// <summary>A plain number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> every step.
    /// With an <paramref name="owner"/> it belongs to that object (paused, killed and ended with it).</summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> onUpdate, GameObject? owner = null)
        => StartValue(from, to, duration, onUpdate, owner, deferred: false);

    private TweenHandle StartValue(float from, float to, float duration, Action<float> onUpdate, GameObject? owner, bool deferred)
    {
        if (onUpdate is null) { _engine.Log.Error("Value tween needs an update callback"); return default; }
        if (owner is not null && !owner.IsAlive()) return default;
        if (!float.IsFinite(from)) { Bad("Value", "start value", from); from = 0f; }
        if (!float.IsFinite(to)) { Bad("Value", "end value", to); to = from; }
        var index = Create(TweenKind.Value, owner, null, null, new Vector3(to, 0, 0), 1, SafeDuration("Value", duration));
        ref var s = ref Slot(index);
        s.From = new Vector3(from, 0, 0);
        s.Component = onUpdate;
        return deferred ? new TweenHandle(this, index, s.Version) : FinishCreate(index);
    }

    // ---------------------------------------------------------------- per object

    /// <summary>Pauses every tween of the object where it is.</summary>
    public void PauseAll(GameObject target) => ForOwned(target, OwnedAction.Pause);
    public void ResumeAll(GameObject target) => ForOwned(target, OwnedAction.Resume);
    /// <summary>Kills every tween of the object; with <paramref name="complete"/> they jump to their ends and run their completions.</summary>
    public void KillAll(GameObject target, bool complete = false) => ForOwned(target, complete ? OwnedAction.Complete : OwnedAction.Kill);
    public bool IsTweening(GameObject target) => target is not null && _firstOwned.ContainsKey(target);

    /// <summary>How many live tweens the object has.</summary>
    public int CountOf(GameObject target)
    {
        if (target is null || !_firstOwned.TryGetValue(target, out var j)) return 0;
        var n = 0;
        for (; j >= 0; j = Links(j).NextOwned) n++;
        return n;
    }

    /// <summary>Kills every tween of every object, without callbacks (scene changes, tests).</summary>
    public void KillEverything()
    {
        for (var i = 0; i < _activeCount; i++) Retire(_active[i]);
        if (!_stepping) Compact();
    }

    private enum OwnedAction { Pause, Resume, Kill, Complete }

    private void ForOwned(GameObject target, OwnedAction action)
    {
        if (target is null || !_firstOwned.TryGetValue(target, out var j)) return;
        while (j >= 0)
        {
            ref var s = ref Slot(j);
            var next = Links(j).NextOwned;
            switch (action)
            {
                case OwnedAction.Pause: s.Paused = true; break;
                case OwnedAction.Resume: s.Paused = false; break;
                case OwnedAction.Kill: Retire(j); break;
                case OwnedAction.Complete: Complete(j); break;
            }
            j = next;
        }
    }

    // ---------------------------------------------------------------- creation

    private TweenHandle Start(TweenKind kind, GameObject target, Vector3 to, byte axes, float duration,
        bool relative = false, RotateMode mode = RotateMode.Shortest, bool punch = false, bool deferred = false)
    {
        var name = VerbName(kind);
        if (!CheckTarget(target, name)) return default;
        if (kind == TweenKind.MoveAnchored && target.Transform is not RectTransform)
        {
            _engine.Log.Error(name + ": " + target.Name + " is not a user-interface object");
            return default;
        }
        axes = FiniteAxes(name, to, axes);
        var index = Create(kind, target, target.Transform, null, to, axes, SafeDuration(name, duration), relative, mode, punch);
        return deferred ? new TweenHandle(this, index, Slot(index).Version) : FinishCreate(index);
    }

    private TweenHandle StartJump(TweenKind kind, GameObject target, Vector3 to, float height, int count, float duration)
    {
        if (!CheckTarget(target, "Jump")) return default;
        var axes = FiniteAxes("Jump", to, XYZ);
        if (!float.IsFinite(height)) { Bad("Jump", "height", height); height = 0f; }
        var index = Create(kind, target, target.Transform, null, to, axes, SafeDuration("Jump", duration), jumpHeight: height, jumpCount: Math.Max(0, count));
        return FinishCreate(index);
    }

    private int Create(TweenKind kind, GameObject? owner, Transform? transform, object? component, Vector3 target, byte axes, float duration,
        bool relative = false, RotateMode mode = RotateMode.Shortest, bool punch = false, float jumpHeight = 0f, int jumpCount = 0)
    {
        var index = Rent();
        ref var s = ref Slot(index);
        s.State = TweenState.Waiting;
        s.Kind = kind;
        s.Ease = punch ? Ease.Punch : Ease.OutQuad;
        s.Loop = LoopType.None;
        s.Passes = 1;
        s.Axes = axes;
        ref var c = ref Links(index);
        c.Target = target;
        c.Relative = relative || punch;
        c.Additive = punch;
        c.RotateMode = mode;
        s.Duration = duration;
        s.Transform = transform;
        s.Component = component;
        s.JumpHeight = jumpHeight;
        s.JumpCount = jumpCount;
        if (owner is not null) LinkOwner(index, owner);
        return index;
    }

    /// <summary>A tween of duration 0 with no delay is applied at once (designers place things this way);
    /// its completion runs at the next step, so callbacks chained on the handle still run.</summary>
    private TweenHandle FinishCreate(int index)
    {
        ref var s = ref Slot(index);
        var handle = new TweenHandle(this, index, s.Version);
        if (s.Duration <= 0f)
        {
            Begin(index, ref s);
            if (s.State != TweenState.Running) return handle;
            Apply(ref s, 1f);
            if (s.State == TweenState.Running) s.State = TweenState.AppliedAtOnce;
        }
        return handle;
    }

    private bool CheckTarget(GameObject target, string verb)
    {
        if (target is null) { _engine.Log.Error(verb + " tween was given no object"); return false; }
        return target.IsAlive(); // a destroyed target: nothing to do, quietly
    }

    private float SafeDuration(string verb, float duration)
    {
        if (float.IsFinite(duration) && duration >= 0f) return duration;
        Bad(verb, "duration", duration);
        return 0f;
    }

    private byte FiniteAxes(string verb, Vector3 v, byte axes)
    {
        for (var a = 0; a < 3; a++)
            if ((axes & (1 << a)) != 0 && !float.IsFinite(v[a])) { Bad(verb, "value", v[a]); axes &= (byte)~(1 << a); }
        return axes;
    }

    private static byte AxesOf(Vector3 v) => (byte)((v.X != 0 ? 1 : 0) | (v.Y != 0 ? 2 : 0) | (v.Z != 0 ? 4 : 0));

    private void Bad(string verb, string what, float value)
        => _engine.Log.Error(verb + " tween: " + what + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not usable; using a safe default");

    private static string VerbName(TweenKind kind) => kind switch
    {
        TweenKind.Move => "Move",
        TweenKind.MoveLocal => "MoveLocal",
        TweenKind.MoveAnchored => "MoveAnchored",
        TweenKind.Scale => "Scale",
        TweenKind.Rotate => "Rotate",
        TweenKind.RotateLocal => "RotateLocal",
        TweenKind.ShakeLocal => "ShakePosition",
        _ => kind.ToString(),
    };
}
