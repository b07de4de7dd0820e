namespace PipKitchen.Game.Components;

/// <summary>A bar that fills in 200 frames (0.005 a frame).</summary>
public sealed class FillUp : FrameFill
{
    protected override int FramesToFull => 200;
    protected override bool Emptying => false;
}
