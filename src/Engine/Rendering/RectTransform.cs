using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A user-interface transform: a rectangle inside its parent's rectangle, placed by anchors, pivot,
/// anchored position and size delta (all in canvas pixels).
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (float.IsFinite(value.X) && float.IsFinite(value.Y)) { _sizeDelta = value; MarkDirty(); } } }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (float.IsFinite(value.X) && float.IsFinite(value.Y)) { _anchoredPosition = value; MarkDirty(); } }
    }

    /// <summary>The rectangle's size in canvas pixels.</summary>
    public Vector2 RectSize
    {
        get
        {
            var parentSize = ParentRectSize();
            return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot): x, y of the lower-left corner, width, height.</summary>
    public (float X, float Y, float W, float H) LocalRect
    {
        get { var s = RectSize; return (-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y); }
    }

    public void SetSize(float width, float height) { _anchorMin = _anchorMax; SizeDelta = new Vector2(width, height); }

    /// <summary>Anchors the rectangle to fill its parent completely.</summary>
    public void Stretch() { _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero; MarkDirty(); }

    private Vector2 ParentRectSize() => Parent is RectTransform p ? p.RectSize : Vector2.Zero;

    /// <summary>The pivot's place in the parent's local space: the anchor reference point plus the anchored position.</summary>
    protected override Vector2 LocalOffset()
    {
        if (Parent is not RectTransform p) return _anchoredPosition + new Vector2(LocalPosition.X, LocalPosition.Y);
        var ps = p.RectSize;
        var parentLowerLeft = -p.Pivot * ps;
        // The point between the anchors where the pivot's share of the rectangle sits.
        var anchorRef = parentLowerLeft + ps * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        return anchorRef + _anchoredPosition;
    }
}
