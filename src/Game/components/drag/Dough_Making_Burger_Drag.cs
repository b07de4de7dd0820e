/*
 * Wraps the base carry of DragHandle: every piece is picked up and snapped back, and only tagged
 * ones also change sorting order and scale.
 */
using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>A dough piece: a meat ball ("drag_meat") shrinks and comes to the front while held.</summary>
public sealed class Dough_Making_Burger_Drag : DragHandle
{
    public const string MeatTag = "drag_meat";
    public const int HeldOrder = 16;
    public const int RestingOrder = 10;
    public static readonly Vector3 HeldScale = new(0.5f, 0.5f, 0f);
    /// <summary>
    /// Release tweens to this fixed size, not to the scale the piece had before the press.
    /// </summary>
    public static readonly Vector3 RestingScale = new(0.9f, 0.8f, 0f);
    private const float ScaleTime = 0.001f;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!CompareTag(MeatTag)) return;
        if (ItemRenderer() is { } r) r.SortingOrder = HeldOrder;
        Engine.Tweens.Scale(GameObject, HeldScale, ScaleTime);
    }

    protected override void OnPointerUp()
    {
        // Snaps back and raises the up event first, so listeners still see the held sorting order.
        base.OnPointerUp();
        if (!CompareTag(MeatTag)) return;
        if (ItemRenderer() is { } r) r.SortingOrder = RestingOrder;
        Engine.Tweens.Scale(GameObject, RestingScale, ScaleTime);
    }
}
