using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A carried item that floats in front (z −1, order 50) while held, with its own tweens paused, and goes
/// home to its starting local position when let go. Home and resting order are read when the scene starts.
/// </summary>
public abstract class HomeReturningDragHandle : DragHandle
{
    public const int HeldOrder = 50;
    private const float HeldZ = -1f;

    public Vector3 myPos;
    public int Sortorder;

    protected override void Start()
    {
        myPos = Transform.LocalPosition;
        if (GetComponent<SpriteRenderer>() is { } r) Sortorder = r.SortingOrder;
    }

    protected override void OnPointerDown()
    {
        TakeOffset();
        SetOrder(HeldOrder);
        Engine.Tweens.PauseAll(GameObject);
        RaiseDown();
    }

    protected override void OnPointerDrag()
    {
        if (MayMove())
        {
            var p = PointerWorldPoint() + offset;
            Transform.Position = new Vector3(p.X, p.Y, HeldZ);
            SetOrder(HeldOrder);
        }
        Engine.Tweens.PauseAll(GameObject);
        RaiseMove();
    }

    protected override void OnPointerUp()
    {
        SetOrder(Sortorder);
        Engine.Tweens.ResumeAll(GameObject);
        Transform.LocalPosition = myPos;
        RaiseUp();
    }

    /// <summary>Whether this drag frame may move the item.</summary>
    protected virtual bool MayMove() => true;

    private void SetOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = order;
    }
}
