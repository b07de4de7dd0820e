using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A box used for pointer hits and trigger zones. The size keeps its z (the designers set 3D sizes),
/// but overlap is tested in x and y only.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = new(1, 1, 1);
    public bool IsTrigger { get; set; }
}
