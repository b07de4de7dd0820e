using System.Collections;

namespace PipKitchen.Game.Components;

/// <summary>One piece of the potato block, pulled off after the slices. The cutting station fills the two hooks in its own part of this class.</summary>
public sealed partial class Fries_Making_Drag_Potato_Piece : CuttingDragHandle
{
    protected override void Start() => StartCutting();

    protected override IEnumerator? CutStep()
    {
        IEnumerator? rest = null;
        Cut(ref rest);
        return rest;
    }

    /// <summary>Station hook, when the handle starts: remember where the item lies.</summary>
    partial void StartCutting();

    /// <summary>Station hook, every drag frame after the move. Leave <paramref name="rest"/> null when the step is
    /// done; set it to a routine for the part that waits (the move notification is raised when it ends).</summary>
    partial void Cut(ref IEnumerator? rest);
}
