using System.Diagnostics;

namespace PipKitchen.Engine;

/// <summary>
/// The steps of a frame, in the order the engine runs them, and last the host's own work before it
/// (<see cref="Art"/>: baking and uploading textures on the drawing thread), which the host reports.
/// </summary>
public enum FramePhase
{
    Starts, Input, Update, Routines, Tweens, Animation, LateUpdate, Triggers, Draw, EndOfFrame, Destroys, SceneLoad, Store, Art,
}

/// <summary>Time spent in each phase of the last frame, for the benchmark run. Off unless a host asks for it.</summary>
public sealed class FramePhaseTimes
{
    public static readonly int Count = Enum.GetValues<FramePhase>().Length;
    private readonly long[] _ticks = new long[Count];
    private long _mark;

    /// <summary>Milliseconds of the phase in the last frame.</summary>
    public double Milliseconds(FramePhase phase) => _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    /// <summary>Sets the time of a phase the host runs itself.</summary>
    public void Record(FramePhase phase, long ticks) => _ticks[(int)phase] = ticks;

    internal void Begin() => _mark = Stopwatch.GetTimestamp();

    internal void End(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] = now - _mark;
        _mark = now;
    }
}
