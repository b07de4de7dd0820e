namespace PipKitchen.Engine.Audio.Synth;

/// <summary>How the decay and release segments bend.</summary>
public enum EnvelopeCurve
{
    Linear,
    Exponential,
}

/// <summary>
/// Attack-decay-sustain-release loudness shape. The note is held for a given time, then released.
/// A decay of zero keeps the note at full level while held.
/// Attacks are raised-cosine ramps (never shorter than 1 ms) so nothing starts with a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, EnvelopeCurve Curve = EnvelopeCurve.Exponential)
{
    public const float MinimumAttack = 0.001f;

    /// <summary>
    /// A struck or plucked sound: quick rise, then fades to silence over <paramref name="decay"/> seconds
    /// if held that long; releasing earlier damps it quickly.
    /// </summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay * 0.25f);

    /// <summary>Rises, holds at full level, then fades out.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release, EnvelopeCurve.Linear);

    /// <summary>Total sound length for a note held <paramref name="hold"/> seconds.</summary>
    public float Length(float hold) => MathF.Max(hold, Attack) + Release;

    /// <summary>Level 0..1 at <paramref name="t"/> seconds after the note started, the note being held <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        var attack = MathF.Max(Attack, MinimumAttack);
        hold = MathF.Max(hold, attack);
        if (t >= hold) return LevelWhileHeld(hold, attack) * ReleaseShape((t - hold) / MathF.Max(Release, 1e-4f));
        return LevelWhileHeld(t, attack);
    }

    private float LevelWhileHeld(float t, float attack)
    {
        if (t < attack) return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        // Without a decay the note stays at full level until it is released.
        if (Decay <= 0f) return 1f;
        var x = (t - attack) / Decay;
        if (Curve == EnvelopeCurve.Linear) return x >= 1f ? sustain : 1f + (sustain - 1f) * x;
        // Exponential decay, shaped so it has reached the sustain level after Decay seconds.
        var fall = x >= 1f ? 0f : (MathF.Exp(-5f * x) - MathF.Exp(-5f)) / (1f - MathF.Exp(-5f));
        return sustain + (1f - sustain) * fall;
    }

    private float ReleaseShape(float x)
    {
        if (x >= 1f) return 0f;
        if (Curve == EnvelopeCurve.Linear) return 1f - x;
        return MathF.Exp(-4f * x) * (1f - x);
    }
}
