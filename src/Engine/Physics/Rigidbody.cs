namespace PipKitchen.Engine;

/// <summary>Marks an object as a body for trigger pairs. Carried items get a kinematic one.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; } = true;
    public bool UseGravity { get; set; }
}
