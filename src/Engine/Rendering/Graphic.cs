using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A user-interface picture drawn inside its <see cref="RectTransform"/> rectangle, as part of the
/// nearest canvas above it. With <see cref="RaycastTarget"/> it catches the pointer (and hides colliders behind it).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this graphic's rectangle stops here.</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => _owner?.Transform as RectTransform;

    /// <summary>True when the world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (RectTransform is not { } rt) return false;
        var m = rt.WorldMatrix;
        if (MathF.Abs(m.Determinant) < 1e-12f) return false;
        var p = m.Inverse().TransformPoint(world);
        var (x, y, w, h) = rt.LocalRect;
        return p.X >= MathF.Min(x, x + w) && p.X <= MathF.Max(x, x + w) && p.Y >= MathF.Min(y, y + h) && p.Y <= MathF.Max(y, y + h);
    }

    /// <summary>Fills the common part of a command: the rectangle, its place and the colour.</summary>
    protected static void PlaceInRect(ref DrawCommand c, RectTransform rt, Color color)
    {
        var (_, _, w, h) = rt.LocalRect;
        c.Matrix = rt.WorldMatrix;
        c.Size = new Vector2(w, h);
        c.Pivot = rt.Pivot;
        c.Color = color;
    }

    /// <summary>Adds this frame's commands. Called only while enabled on an active object under a canvas.</summary>
    protected internal abstract void Collect(DrawList list, RectTransform rect);
}
