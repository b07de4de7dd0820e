using PipKitchen.Engine;

namespace PipKitchen.Desktop.Services;

/// <summary>Knows whether it is being held down right now.</summary>
public sealed class HoldButton : Behaviour
{
    public bool IsHeld { get; private set; }
    protected override void OnPointerDown() => IsHeld = true;
    protected override void OnPointerUp() => IsHeld = false;
    protected override void OnDisable() => IsHeld = false;
}
