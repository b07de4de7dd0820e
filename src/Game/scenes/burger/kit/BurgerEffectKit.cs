/*
 * Holds the particle settings of the burger stations as ready-made presets, which a scene builder
 * passes to StationKit.Effect to place one at a point.
 */
using PipKitchen.Engine;
using static PipKitchen.Game.Components.Palette;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>The burger stations' own little effects: frying smoke, landing sparkles, onion crumbs.</summary>
public static class BurgerEffectKit
{
    /// <summary>
    /// Shared by the three presets, whose orders of 60 to 70 stay below the hints' 400 on the same
    /// layer.
    /// </summary>
    private const string Layer = "Front";

    /// <summary>
    /// At 8 puffs a second living 1.4 to 2 seconds, some 11 to 16 are in the air at once. They grow
    /// while fading to clear.
    /// </summary>
    public static readonly ParticlePreset Smoke = new()
    {
        Name = "fry_smoke", RatePerSecond = 8f, Duration = 4f, LifetimeMin = 1.4f, LifetimeMax = 2f, SpeedMin = 0.4f, SpeedMax = 0.8f,
        DirectionDegrees = 90f, SpreadDegrees = 30f, EmitRadius = 0.6f, Gravity = -0.2f, StartSize = 0.4f, EndSize = 1.1f,
        Colors = [White.WithAlpha(0.7f), Cream.WithAlpha(0.5f), White.WithAlpha(0f)], RotationSpeedMin = -40f, RotationSpeedMax = 40f,
        Sprites = ["Fx_Smoke"], SortingLayer = Layer, SortingOrder = 60,
    };

    /// <summary>
    /// A single burst of 14 with no steady rate. The stars shrink to nothing as they fade.
    /// </summary>
    public static readonly ParticlePreset LandingStars = new()
    {
        Name = "landing_stars", BurstCount = 14, Duration = 0.1f, LifetimeMin = 0.5f, LifetimeMax = 0.8f, SpeedMin = 1.5f, SpeedMax = 3f,
        Gravity = 1.5f, StartSize = 0.3f, EndSize = 0f, Colors = [Cheese, White, Bun.WithAlpha(0f)], RotationSpeedMin = -300f, RotationSpeedMax = 300f,
        Sprites = ["Fx_Star", "Fx_Sparkle"], SortingLayer = Layer, SortingOrder = 70,
    };

    /// <summary>
    /// Loops, so it runs on until stopped from outside.
    /// </summary>
    public static readonly ParticlePreset OnionCrumbs = new()
    {
        Name = "onion_crumbs", RatePerSecond = 30f, Duration = 1.5f, Loop = true, LifetimeMin = 0.5f, LifetimeMax = 0.8f, SpeedMin = 0.5f, SpeedMax = 1.2f,
        DirectionDegrees = -90f, SpreadDegrees = 40f, EmitRadius = 0.3f, Gravity = 4f, StartSize = 0.12f, EndSize = 0.1f,
        Colors = [Cream, White, Grape.WithAlpha(0.6f)], Sprites = ["Fx_Circle"], SortingLayer = Layer, SortingOrder = 65,
    };
}
