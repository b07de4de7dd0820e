using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>One live particle, in world space. Size and colour follow from its age through the preset.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Z;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float RotationSpeed;
    /// <summary>Index into the preset's sprite names, or -1 for a plain quad.</summary>
    public int SpriteIndex;
    /// <summary>Index into the preset's tints, or -1 for none.</summary>
    public int TintIndex;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
