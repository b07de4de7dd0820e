using System.Numerics;

namespace PipKitchen.Engine;

internal enum TweenKind : byte
{
    Move, MoveLocal, MoveAnchored, Scale, Rotate, RotateLocal, Jump, JumpLocal, ShakeLocal,
    Value, Fill, FadeSprite, FadeGraphic, FadeObject,
}

internal enum TweenState : byte
{
    Free,
    /// <summary>Waiting out its delay; start values are not taken yet.</summary>
    Waiting,
    Running,
    /// <summary>Applied at once when it was started (duration 0); its completion runs at the next step.</summary>
    AppliedAtOnce,
    /// <summary>Ended or killed; leaves the active list at the end of the step.</summary>
    Dead,
}

/// <summary>What a tween drives; a new tween on the same channel and axes of an object takes over from the old one.</summary>
internal enum TweenChannel : byte { None, Position, Scale, Rotation, Fill, Alpha }

/// <summary>
/// The part of a pooled tween that every step reads, kept small so 10,000 of them stream through the cache.
/// Lives in <see cref="TweenService"/>'s chunked pool, so references to it stay valid while the pool grows.
/// </summary>
internal struct TweenSlot
{
    public int Version;
    public TweenState State;
    public TweenKind Kind;
    public Ease Ease;
    public LoopType Loop;
    /// <summary>Axes that the tween changes: 1 x, 2 y, 4 z.</summary>
    public byte Axes;
    public bool Paused;
    public bool Reverse;

    /// <summary>Passes still to run, this one included; -1 runs forever.</summary>
    public int Passes;
    public float Delay;
    /// <summary>Seconds per pass, or units per second while speed-based and not yet started.</summary>
    public float Duration;
    public float Elapsed;
    public Vector3 From;
    /// <summary>The end value; for shakes, the amount.</summary>
    public Vector3 To;
    public float JumpHeight;
    public int JumpCount;
    public uint ShakeSeed;

    public Transform? Transform;
    /// <summary>The renderer a fill or fade writes to, or the callback (an Action&lt;float&gt;) of a value tween.</summary>
    public object? Component;
}

/// <summary>The rest of a pooled tween: what is read when it starts, ends or is looked up by object.</summary>
internal struct TweenLinks
{
    public Vector3 Target;
    public RotateMode RotateMode;
    public bool SpeedBased;
    /// <summary>Target is an offset from the start value (or a factor, for scale).</summary>
    public bool Relative;
    /// <summary>A relative scale target is added rather than multiplied (punches).</summary>
    public bool Additive;
    /// <summary>The completion message also runs at the end of every pass (the named-argument form).</summary>
    public bool MessageEveryPass;

    public GameObject? Owner;
    public int PrevOwned;
    public int NextOwned;
    public Action? OnComplete;
    public Action? OnStepComplete;
    public GameObject? MessageTarget;
    public string? MessageName;
}
