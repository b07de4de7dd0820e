namespace PipKitchen.Game.Components;

/// <summary>A button that rocks from side to side.</summary>
public sealed class ButtonEffect : WiggleEffect
{
    protected override float Kick => 5f;
    protected override float SwingTo => -5f;
    protected override float TimeOrSpeed => 45f;
    protected override bool SpeedBased => true;
}
