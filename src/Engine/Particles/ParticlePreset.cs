namespace PipKitchen.Engine;

/// <summary>
/// How a particle effect looks and moves. Distances are world units, angles degrees (0 points right, 90 up),
/// times seconds. Presets are plain data shared by every effect that plays them.
/// </summary>
public sealed record ParticlePreset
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

    /// <summary>Tints; each particle picks one at random and multiplies its colour by it (confetti of many colours). None leaves it as is.</summary>
    public Color[] Tints { get; init; } = [];

    public float RotationSpeedMin { get; init; }
    public float RotationSpeedMax { get; init; }
    /// <summary>Sprite names; each particle picks one at random. None draws plain quads.</summary>
    public string[] Sprites { get; init; } = [];

    public string SortingLayer { get; init; } = "Default";
    public int SortingOrder { get; init; }

    /// <summary>Upper bound of particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles { get; init; } = 256;

    public override string ToString() => Name;

    /// <summary>This preset, or a copy in which unusable numbers (not finite, negative where that makes no sense,
    /// a minimum above its maximum) are replaced by safe defaults; <paramref name="problems"/> names them.</summary>
    internal ParticlePreset Sanitized(out string? problems)
    {
        var bad = new List<string>();
        var p = this;
        float Check(string name, float v, float fallback, float min = float.NegativeInfinity)
        {
            if (float.IsFinite(v) && v >= min) return v;
            bad.Add(name);
            return fallback;
        }
        var lifeMin = Check(nameof(LifetimeMin), LifetimeMin, 1f, 0f);
        var lifeMax = Check(nameof(LifetimeMax), LifetimeMax, lifeMin, 0f);
        var speedMin = Check(nameof(SpeedMin), SpeedMin, 0f);
        var speedMax = Check(nameof(SpeedMax), SpeedMax, speedMin);
        var spinMin = Check(nameof(RotationSpeedMin), RotationSpeedMin, 0f);
        var spinMax = Check(nameof(RotationSpeedMax), RotationSpeedMax, spinMin);
        if (lifeMax < lifeMin) { bad.Add(nameof(LifetimeMax)); lifeMax = lifeMin; }
        if (speedMax < speedMin) { bad.Add(nameof(SpeedMax)); speedMax = speedMin; }
        if (spinMax < spinMin) { bad.Add(nameof(RotationSpeedMax)); spinMax = spinMin; }
        var colors = Colors is { Length: > 0 } ? Colors : [Color.White];
        if (!ReferenceEquals(colors, Colors)) bad.Add(nameof(Colors));
        var fixedPreset = p with
        {
            BurstCount = BurstCount >= 0 ? BurstCount : Flag(bad, nameof(BurstCount), 0),
            RatePerSecond = Check(nameof(RatePerSecond), RatePerSecond, 0f, 0f),
            Duration = Check(nameof(Duration), Duration, 1f, 0f),
            LifetimeMin = lifeMin,
            LifetimeMax = lifeMax,
            SpeedMin = speedMin,
            SpeedMax = speedMax,
            DirectionDegrees = Check(nameof(DirectionDegrees), DirectionDegrees, 90f),
            SpreadDegrees = Check(nameof(SpreadDegrees), SpreadDegrees, 360f, 0f),
            EmitRadius = Check(nameof(EmitRadius), EmitRadius, 0f, 0f),
            Gravity = Check(nameof(Gravity), Gravity, 0f),
            StartSize = Check(nameof(StartSize), StartSize, 0.2f, 0f),
            EndSize = Check(nameof(EndSize), EndSize, 0.2f, 0f),
            Colors = colors,
            RotationSpeedMin = spinMin,
            RotationSpeedMax = spinMax,
            Sprites = Sprites ?? [],
            SortingLayer = SortingLayer ?? "Default",
            MaxParticles = MaxParticles > 0 ? MaxParticles : Flag(bad, nameof(MaxParticles), 256),
        };
        if (bad.Count == 0) { problems = null; return this; }
        problems = string.Join(", ", bad);
        return fixedPreset;
    }

    private static int Flag(List<string> bad, string name, int fallback) { bad.Add(name); return fallback; }
}
