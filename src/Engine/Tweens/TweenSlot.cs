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

/// <summary>One pooled tween. Lives in <see cref="TweenService"/>'s chunked pool, so references to it stay valid while the pool grows.</summary>
internal struct TweenSlot
{
    public int Version;
    public TweenState State;
    public TweenKind Kind;
    public Ease Ease;
    public LoopType Loop;
    public RotateMode RotateMode;
    /// <summary>Axes that the tween changes: 1 x, 2 y, 4 z.</summary>
    public byte Axes;
    public bool Paused;
    public bool SpeedBased;
    /// <summary>Target is an offset from the start value (or a factor, for scale).</summary>
    public bool Relative;
    /// <summary>A relative scale target is added rather than multiplied (punches).</summary>
    public bool Additive;
    public bool Reverse;
    public bool InActiveList;
    /// <summary>The completion message also runs at the end of every pass (the named-argument form).</summary>
    public bool MessageEveryPass;

    /// <summary>Passes still to run, this one included; -1 runs forever.</summary>
    public int Passes;
    public float Delay;
    /// <summary>Seconds per pass, or units per second while <see cref="SpeedBased"/> and not yet started.</summary>
    public float Duration;
    public float Elapsed;
    public Vector3 Target;
    public Vector3 From;
    public Vector3 To;
    public float JumpHeight;
    public int JumpCount;
    public uint ShakeSeed;

    public GameObject? Owner;
    public int PrevOwned;
    public int NextOwned;
    public Transform? Transform;
    public object? Component;

    public Action<float>? OnValue;
    public Action? OnComplete;
    public Action? OnStepComplete;
    public GameObject? MessageTarget;
    public string? MessageName;
}
