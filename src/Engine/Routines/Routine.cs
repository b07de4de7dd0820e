using System.Collections;

namespace PipKitchen.Engine;

internal enum RoutineWait : byte { NextFrame, Seconds, Realtime, EndOfFrame, Until, Routine }

/// <summary>One running step routine; pooled by the scheduler, so a handle carries a version.</summary>
internal sealed class Routine
{
    public readonly List<IEnumerator> Stack = new(2);
    public Behaviour? Owner;
    public int Version;
    public bool Running;
    public RoutineWait WaitKind;
    public float ResumeAt;
    public Func<bool>? Until;
    public RoutineHandle WaitingOn;
    public long StartedFrame;

    public void Reset()
    {
        Stack.Clear();
        Owner = null;
        Running = false;
        Until = null;
        WaitingOn = default;
        Version++;
    }
}
