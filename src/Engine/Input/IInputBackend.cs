using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>The pointer as the host sees it this frame, in design-screen pixels (0,0 top-left, 1280 x 720).</summary>
public struct PointerSample
{
    public Vector2 ScreenPosition;
    public bool Down;
    /// <summary>A second touch is down (only reported when multi-touch is on).</summary>
    public int TouchCount;
    public bool BackPressed;
}

/// <summary>Where pointer samples come from: the window (mouse and first touch) or a scripted pointer in tests.</summary>
public interface IInputBackend
{
    PointerSample Poll();
}
