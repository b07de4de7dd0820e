using System.Collections;

namespace PipKitchen.Game.Components;

/// <summary>
/// A potato strip or piece pulled off the block: press and release as any carried item, and every drag
/// frame moves it and then runs the station's cut step. When the cut step has nothing to wait for it ends in
/// the same frame; otherwise it hands back the rest as a routine, and the move notification follows when
/// that routine ends. Only frames that really wait start a routine.
/// </summary>
public abstract class CuttingDragHandle : DragHandle
{
    protected override void OnPointerDrag()
    {
        FollowPointer();
        var rest = CutStep();
        if (rest is null) RaiseMove();
        else StartRoutine(RestThenRaiseMove(rest));
    }

    /// <summary>The station's cut step, run right after the move; null when it is finished.</summary>
    protected abstract IEnumerator? CutStep();

    private IEnumerator RestThenRaiseMove(IEnumerator rest)
    {
        yield return rest;
        RaiseMove();
    }
}
