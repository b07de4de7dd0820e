using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// An item the child carries with one finger. Press: remember how far the pointer is from the item and
/// where the item was (in <see cref="GameManager.is_old_position"/>, one slot for the whole game, which works
/// because only one item is held at a time). Every held frame, moved or not: follow the pointer at that
/// distance. Release: jump back to the pick-up point. Members of the family change single steps.
/// </summary>
public abstract class DragHandle : Behaviour, IFocusKind
{
    /// <summary>Without a finger a select picks the item up and the next puts it down (a crank turns instead).</summary>
    public virtual FocusKind FocusKind => FocusKind.Carry;

    /// <summary>Never assigned: its z is the depth of every pointer conversion (0 keeps the item's own z).</summary>
    public Vector3 screenPoint;

    /// <summary>Item position minus the pointer's world point, taken at the press.</summary>
    public Vector3 offset;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnPointerDown()
    {
        TakeOffset();
        RememberPickUpPoint();
        RaiseDown();
    }

    protected override void OnPointerDrag()
    {
        FollowPointer();
        RaiseMove();
    }

    protected override void OnPointerUp()
    {
        SnapBack();
        RaiseUp();
    }

    /// <summary>The main camera's world point under the pointer at depth <c>screenPoint.z</c>.</summary>
    protected Vector3 PointerWorldPoint()
    {
        var s = Engine.Input.ScreenPosition;
        return Engine.MainCamera.ScreenToWorldPoint(new Vector3(s.X, s.Y, screenPoint.Z));
    }

    protected void TakeOffset() => offset = Transform.Position - PointerWorldPoint();

    protected void RememberPickUpPoint() => GameManager.Instance.is_old_position = Transform.Position;

    protected void FollowPointer() => Transform.Position = PointerWorldPoint() + offset;

    protected void SnapBack() => Transform.Position = GameManager.Instance.is_old_position;

    protected void RaiseDown() => ActionDownEvent?.Invoke();
    protected void RaiseMove() => ActionMoveEvent?.Invoke();
    protected void RaiseUp() => ActionUpEvent?.Invoke();

    /// <summary>The item's own sprite renderer; a missing one is reported and the step skipped.</summary>
    protected SpriteRenderer? ItemRenderer()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r is null) Engine.Log.Error(GetType().Name + " on " + Name + ": the item has no sprite renderer");
        return r;
    }

    /// <summary>The sprite shown by another scene object (the looks the toaster handles swap in).</summary>
    protected Sprite? SpriteOf(GameObject? look, string field)
    {
        if (look is null) { Engine.Log.Error(GetType().Name + " on " + Name + ": " + field + " is not set"); return null; }
        var r = look.GetComponent<SpriteRenderer>();
        if (r is null) { Engine.Log.Error(GetType().Name + " on " + Name + ": " + field + " has no sprite renderer"); return null; }
        return r.Sprite;
    }
}
