using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A box used for pointer hits and trigger zones. The size keeps its z (the designers set 3D sizes),
/// but overlap is tested in x and y only, on the box's world-space bounds after the object's transform.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    private Vector3 _center;
    private Vector3 _size = new(1, 1, 1);
    [NonSerialized] internal int _triggerSlot = -1;

    /// <summary>Offset of the box from the object's origin, in local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (IsFinite(value)) _center = value; else Report("centre"); }
    }

    /// <summary>Size in local units; non-finite sizes are ignored with a log line.</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (IsFinite(value)) _size = value; else Report("size"); }
    }

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds of the (possibly turned) box in x and y.</summary>
    public Bounds2D WorldBounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var c = m.TransformPoint(new Vector2(_center.X, _center.Y));
            var hx = MathF.Abs(_size.X) * 0.5f;
            var hy = MathF.Abs(_size.Y) * 0.5f;
            var ex = MathF.Abs(m.A) * hx + MathF.Abs(m.C) * hy;
            var ey = MathF.Abs(m.B) * hx + MathF.Abs(m.D) * hy;
            return new Bounds2D(new Vector2(c.X - ex, c.Y - ey), new Vector2(c.X + ex, c.Y + ey));
        }
    }

    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>Whether the world point is inside the box itself (exact for turned boxes).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var m = Transform.WorldMatrix;
        if (MathF.Abs(m.Determinant) < 1e-12f) return false;
        var p = m.Inverse().TransformPoint(world);
        return MathF.Abs(p.X - _center.X) <= MathF.Abs(_size.X) * 0.5f && MathF.Abs(p.Y - _center.Y) <= MathF.Abs(_size.Y) * 0.5f;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void Report(string what)
    {
        if (_owner is not null) Engine.Log.Error("box collider " + Name + ": ignored a non-finite " + what);
    }
}
