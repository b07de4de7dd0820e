namespace PipKitchen.Game.Components;

/// <summary>A crane sign that sways slowly.</summary>
public sealed class CranEffect : WiggleEffect
{
    protected override float Kick => -3f;
    protected override float SwingTo => 3f;
    protected override float TimeOrSpeed => 1.0f;
}
