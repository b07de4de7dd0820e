namespace PipKitchen.Game.Components;

/// <summary>A handle that ignores the pointer: the item can be hit but does not move.</summary>
public sealed class Own_drag_SCript : DragHandle
{
    protected override void OnPointerDown() { }
    protected override void OnPointerDrag() { }
    protected override void OnPointerUp() { }
}
