using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>What the camera shows this frame: the world rectangle and the screen it maps to.</summary>
public readonly record struct View(Vector2 Center, float HalfHeight, float Aspect, int ScreenWidth, int ScreenHeight, Color Background)
{
    public float HalfWidth => HalfHeight * Aspect;
}

/// <summary>Draws a frame's list. The desktop program implements it with Raylib; headless uses <see cref="NullRenderBackend"/>.</summary>
public interface IRenderBackend
{
    void Render(ReadOnlySpan<DrawCommand> commands, in View view);
}

public sealed class NullRenderBackend : IRenderBackend
{
    public int Frames { get; private set; }
    public int LastCount { get; private set; }
    public void Render(ReadOnlySpan<DrawCommand> commands, in View view) { Frames++; LastCount = commands.Length; }
}
