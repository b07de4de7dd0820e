using PipKitchen.Engine;
using static PipKitchen.Game.Components.Palette;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>The fries stations' own little effects.</summary>
public static class FriesEffectKit
{
    /// <summary>Bubbles rising out of hot oil for as long as the fryer bubbles.</summary>
    public static readonly ParticlePreset OilBubbles = new()
    {
        Name = "oil_bubbles", RatePerSecond = 14f, Duration = 2f, Loop = true, LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 0.4f, SpeedMax = 0.9f,
        DirectionDegrees = 90f, SpreadDegrees = 25f, EmitRadius = 1.2f, Gravity = -0.3f, StartSize = 0.16f, EndSize = 0.3f,
        Colors = [Cheese, Cream, White.WithAlpha(0f)], Sprites = ["Fx_Bubble"], SortingLayer = "Items", SortingOrder = 7,
    };

    /// <summary>Steam curling up from the fryer.</summary>
    public static readonly ParticlePreset Steam = new()
    {
        Name = "fryer_steam", RatePerSecond = 5f, Duration = 2f, Loop = true, LifetimeMin = 1.4f, LifetimeMax = 2f, SpeedMin = 0.3f, SpeedMax = 0.6f,
        DirectionDegrees = 90f, SpreadDegrees = 30f, EmitRadius = 1f, Gravity = -0.2f, StartSize = 0.4f, EndSize = 1f,
        Colors = [White.WithAlpha(0.6f), Cream.WithAlpha(0.4f), White.WithAlpha(0f)], Sprites = ["Fx_Smoke"], SortingLayer = "Front", SortingOrder = 60,
    };
}
