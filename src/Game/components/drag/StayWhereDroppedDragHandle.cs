namespace PipKitchen.Game.Components;

/// <summary>
/// A placed topping that can be moved again: it follows the pointer and stays where it is dropped (no
/// pick-up point, no snap back). <see cref="Drag"/> is true while it is held.
/// </summary>
public abstract class StayWhereDroppedDragHandle : DragHandle
{
    public bool Drag;

    protected override void OnPointerDown()
    {
        TakeOffset();
        RaiseDown();
        Drag = true;
        Engine.Log.Info(Drag ? "DownTrue" : "DownFalse");
    }

    protected override void OnPointerUp()
    {
        RaiseUp();
        Drag = false;
        Engine.Log.Info(Drag ? "UpTrue" : "UpFalse");
    }
}
