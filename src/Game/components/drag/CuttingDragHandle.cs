using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A potato strip or piece pulled off the block: press and release as any carried item, and every drag
/// frame moves it and then runs the cut step, in which the handle tests whether the item really moved and
/// hands a moving frame to the cutting station that placed it. When the cut step has nothing to wait for it ends in
/// the same frame; otherwise it hands back the rest as a routine, and the move notification follows when
/// that routine ends. Only frames that really wait start a routine, and a frame whose cut is already waiting
/// hands back <see cref="StillWaiting"/> instead of starting a second wait.
/// </summary>
public abstract class CuttingDragHandle : DragHandle
{
    /// <summary>The cut step's answer while the wait started in an earlier frame still runs: nothing new
    /// starts, and this frame's move notification is the one raised when that wait ends.</summary>
    public static readonly IEnumerator StillWaiting = new NothingLeft();

    private RoutineHandle _waiting;

    /// <summary>True while the wait handed back by an earlier frame's cut step is still running.</summary>
    public bool CutWaiting => _waiting.IsRunning;

    protected override void OnPointerDrag()
    {
        FollowPointer();
        var rest = CutStep();
        if (rest is null) RaiseMove();
        else if (rest != StillWaiting) _waiting = StartRoutine(RestThenRaiseMove(rest));
    }

    /// <summary>The cut step, run right after the move; null when it is finished.</summary>
    protected abstract IEnumerator? CutStep();

    private IEnumerator RestThenRaiseMove(IEnumerator rest)
    {
        yield return rest;
        RaiseMove();
    }

    private sealed class NothingLeft : IEnumerator
    {
        public object? Current => null;
        public bool MoveNext() => false;
        public void Reset() { }
    }
}
