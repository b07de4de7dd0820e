using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A handle whose item stays where it is dropped, kept inside a box (world units, set by the scene).
/// It keeps no pick-up point; the clamp runs after every drag move and again at the release.
/// </summary>
public abstract class ClampedDragHandle : DragHandle
{
    public float max_x;
    public float min_x;
    public float max_y;
    public float min_y;

    protected override void OnPointerDown()
    {
        TakeOffset();
        RaiseDown();
    }

    protected override void OnPointerDrag()
    {
        FollowPointer();
        RaiseMove();
        Clamp();
    }

    protected override void OnPointerUp()
    {
        RaiseUp();
        Clamp();
    }

    /// <summary>Hides a hint drawn on the item (it has been found); a missing one is reported.</summary>
    protected void HideHint(GameObject? hint, string field)
    {
        if (hint is not null) hint.SetActive(false);
        else Engine.Log.Error(GetType().Name + " on " + Name + ": " + field + " is not set");
    }

    protected void Clamp()
    {
        var p = Transform.Position;
        var clamped = DragClamp.Apply(p, max_x, min_x, max_y, min_y);
        if (clamped != p) Transform.Position = clamped;
    }
}
