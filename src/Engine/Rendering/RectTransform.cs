using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A user-interface transform: a rectangle inside its parent's rectangle, placed by anchors, pivot,
/// anchored position and size delta (all in canvas pixels). The local position's x and y are the pivot's
/// place in the parent (the anchor point plus the anchored position), so moving either moves the other.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set { if (Finite(value)) { _anchorMin = value; MarkDirty(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (Finite(value)) { _anchorMax = value; MarkDirty(); } } }
    public Vector2 Pivot { get => _pivot; set { if (Finite(value)) { _pivot = value; MarkDirty(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (Finite(value)) { _sizeDelta = value; MarkDirty(); } } }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (Finite(value)) { _anchoredPosition = value; MarkDirty(); } }
    }

    /// <summary>The rectangle's size in canvas pixels.</summary>
    public Vector2 RectSize => ParentRectSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in local space (origin at the pivot): x, y of the lower-left corner, width, height.</summary>
    public (float X, float Y, float W, float H) LocalRect
    {
        get { var s = RectSize; return (-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y); }
    }

    /// <summary>Fixes the size in pixels: both anchors move to the current minimum anchor.</summary>
    public void SetSize(float width, float height) { _anchorMax = _anchorMin; SizeDelta = new Vector2(width, height); }

    /// <summary>Anchors the rectangle to fill its parent completely.</summary>
    public void Stretch() { _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero; MarkDirty(); }

    private Vector2 ParentRectSize() => Parent is RectTransform p ? p.RectSize : Vector2.Zero;

    /// <summary>The point in the parent's space that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var ps = p.RectSize;
        var parentLowerLeft = -p.Pivot * ps;
        // Between the anchors, at the pivot's share of the rectangle.
        return parentLowerLeft + ps * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    protected override Vector2 LocalOffset() => AnchorReference() + _anchoredPosition;

    protected override Vector3 ReadLocalPosition()
    {
        var xy = LocalOffset();
        return new Vector3(xy.X, xy.Y, base.ReadLocalPosition().Z);
    }

    protected override void WriteLocalPosition(Vector3 value)
    {
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        base.WriteLocalPosition(new Vector3(0, 0, value.Z));
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
