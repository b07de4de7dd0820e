using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A user-interface rectangle whose content the child drags along the enabled axes. It does not coast:
/// what happens after the release is up to its listeners (the paged list snaps to a page). The object needs
/// a graphic that catches the pointer (an image, which can be clear).
/// </summary>
public sealed class ScrollView : Behaviour
{
    public RectTransform? content;
    public bool horizontal = true;
    public bool vertical;

    /// <summary>Canvas pixels a second over the last drag frame; listeners may zero it.</summary>
    public Vector2 velocity;

    private bool _pressed;
    private bool _dragging;
    private Vector2 _lastPointer;

    /// <summary>The first drag frame of a press, before the content moves.</summary>
    public event Action? DragBegan;

    /// <summary>The release after a drag.</summary>
    public event Action? DragEnded;

    public bool IsDragging => _dragging;

    public RectTransform? Viewport => Transform as RectTransform;

    protected override void OnPointerDown()
    {
        if (content is null) return;
        _pressed = true;
        _dragging = false;
        _lastPointer = PointerInContentParent();
    }

    protected override void OnPointerDrag()
    {
        if (!_pressed || content is null) return;
        if (!_dragging)
        {
            _dragging = true;
            DragBegan?.Invoke();
        }
        var p = PointerInContentParent();
        var delta = p - _lastPointer;
        _lastPointer = p;
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        content.AnchoredPosition += delta;
        var dt = Engine.Time.UnscaledDeltaTime;
        velocity = dt > 0f ? delta / dt : Vector2.Zero;
    }

    protected override void OnPointerUp()
    {
        var wasDragging = _dragging;
        _pressed = false;
        _dragging = false;
        if (wasDragging) DragEnded?.Invoke();
    }

    private Vector2 PointerInContentParent()
    {
        var space = content!.Parent ?? Transform;
        var local = space.InverseTransformPoint(Engine.Input.WorldPosition);
        return new Vector2(local.X, local.Y);
    }
}
