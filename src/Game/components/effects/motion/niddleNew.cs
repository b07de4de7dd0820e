namespace PipKitchen.Game.Components;

/// <summary>A gauge needle that rocks gently.</summary>
public sealed class niddleNew : WiggleEffect
{
    protected override float Kick => -3f;
    protected override float SwingTo => 3f;
    protected override float TimeOrSpeed => 0.7f;
}
