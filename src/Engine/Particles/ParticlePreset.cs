namespace PipKitchen.Engine;

/// <summary>
/// How a particle effect looks and moves. Distances are world units, angles degrees (0 points right, 90 up),
/// times seconds. Presets are plain data shared by every effect that plays them.
/// </summary>
public sealed class ParticlePreset
{
    public string Name { get; init; } = "";

    /// <summary>Particles emitted at once when the effect starts (and at the start of each loop).</summary>
    public int BurstCount { get; init; }
    /// <summary>Particles emitted per second while the effect emits.</summary>
    public float RatePerSecond { get; init; }
    /// <summary>How long one emission cycle lasts.</summary>
    public float Duration { get; init; } = 1f;
    /// <summary>Starts a new cycle (with its burst) when one ends, until stopped.</summary>
    public bool Loop { get; init; }

    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 1f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 1f;
    /// <summary>Centre of the direction of travel.</summary>
    public float DirectionDegrees { get; init; } = 90f;
    /// <summary>Full width of the cone of directions; 360 sprays every way.</summary>
    public float SpreadDegrees { get; init; } = 360f;
    /// <summary>Particles start anywhere within this distance of the effect.</summary>
    public float EmitRadius { get; init; }
    /// <summary>Downward pull in world units per second squared (negative floats up).</summary>
    public float Gravity { get; init; }

    public float StartSize { get; init; } = 0.2f;
    public float EndSize { get; init; } = 0.2f;
    /// <summary>Colour over life: two or three stops, spread evenly from birth to death.</summary>
    public Color[] Colors { get; init; } = [Color.White, Color.White];

    public float RotationSpeedMin { get; init; }
    public float RotationSpeedMax { get; init; }
    /// <summary>Sprite names; each particle picks one at random. None draws plain quads.</summary>
    public string[] Sprites { get; init; } = [];

    public string SortingLayer { get; init; } = "Default";
    public int SortingOrder { get; init; }

    /// <summary>Upper bound of particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles { get; init; } = 256;

    public override string ToString() => Name;
}
