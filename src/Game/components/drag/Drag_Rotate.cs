using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>A carried item that keeps turning (one degree a frame) for as long as it is held, moved or not.</summary>
public sealed class Drag_Rotate : DragHandle
{
    private static readonly Vector3 TurnPerFrame = new(0f, 0f, -1f);

    /// <summary>True between the press and the release.</summary>
    public bool down;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        down = true;
    }

    protected override void OnPointerDrag()
    {
        FollowPointer();
        Transform.Rotate(TurnPerFrame);
        RaiseMove();
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        down = false;
    }
}
