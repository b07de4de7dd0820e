using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>A fries table button that swells and settles.</summary>
public sealed class ScaleBtnEffect_Fries : PulseEffect
{
    protected override float PulseScale => 1.1f;
}
