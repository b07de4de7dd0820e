using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    /// <summary>True when the two share some area (touching edges and boxes without area do not count).</summary>
    public bool Overlaps(in Bounds2D other) => HasArea && other.HasArea && Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool HasArea => Max.X > Min.X && Max.Y > Min.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}
