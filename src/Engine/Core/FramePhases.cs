using System.Diagnostics;

namespace PipKitchen.Engine;

/// <summary>The steps of a frame, in the order the engine runs them.</summary>
public enum FramePhase
{
    Starts, Input, Update, Routines, Tweens, Animation, LateUpdate, Triggers, Draw, EndOfFrame, Destroys, SceneLoad, Store,
}

/// <summary>Time spent in each phase of the last frame, for the benchmark run. Off unless a host asks for it.</summary>
public sealed class FramePhaseTimes
{
    public static readonly int Count = Enum.GetValues<FramePhase>().Length;
    private readonly long[] _ticks = new long[Count];
    private long _mark;

    /// <summary>Milliseconds of the phase in the last frame.</summary>
    public double Milliseconds(FramePhase phase) => _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    internal void Begin() => _mark = Stopwatch.GetTimestamp();

    internal void End(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] = now - _mark;
        _mark = now;
    }
}
