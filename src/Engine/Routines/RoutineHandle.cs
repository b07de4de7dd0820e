/*
 * Pairs a pooled Routine with the version it had when the handle was made, so the handle keeps
 * naming that one run after the object is reused.
 */
namespace PipKitchen.Engine;

/// <summary>Names a started routine. A handle to a finished or stopped routine is harmless.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal readonly Routine? Routine;
    internal readonly int Version;

    internal RoutineHandle(Routine routine) { Routine = routine; Version = routine.Version; }

    /// <summary>
    /// False for a default handle; one made at version 3 reads false once Reset has moved the
    /// object to 4.
    /// </summary>
    public bool IsRunning => Routine is not null && Routine.Version == Version && Routine.Running;

    public bool Equals(RoutineHandle other) => Routine == other.Routine && Version == other.Version;
    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(Routine, Version);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
