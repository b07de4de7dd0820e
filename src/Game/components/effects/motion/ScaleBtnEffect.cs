namespace PipKitchen.Game.Components;

/// <summary>A button that swells and settles.</summary>
public sealed class ScaleBtnEffect : PulseEffect
{
    protected override float PulseScale => 1.1f;
}
