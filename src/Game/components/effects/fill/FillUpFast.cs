namespace PipKitchen.Game.Components;

/// <summary>A bar that fills in 20 frames (0.05 a frame).</summary>
public sealed class FillUpFast : FrameFill
{
    protected override int FramesToFull => 20;
    protected override bool Emptying => false;
}
