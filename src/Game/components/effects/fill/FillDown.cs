namespace PipKitchen.Game.Components;

/// <summary>A bar that empties in 200 frames (0.005 a frame).</summary>
public sealed class FillDown : FrameFill
{
    protected override int FramesToFull => 200;
    protected override bool Emptying => true;
}
