namespace PipKitchen.Engine.Audio.Synth;

/// <summary>
/// Description of a noise sound: coloured noise through a filter whose cutoff can sweep,
/// shaped by an envelope, optionally chopped into crackles (sizzle, crunch).
/// </summary>
public record struct NoiseBurst
{
    public NoiseBurst()
    {
    }

    public NoiseColor Color { get; init; } = NoiseColor.Pink;
    public FilterMode Filter { get; init; } = FilterMode.LowPass;
    public float Cutoff { get; init; } = 4000f;

    /// <summary>Cutoff at the end of the sound; 0 keeps it steady.</summary>
    public float EndCutoff { get; init; }

    public float Resonance { get; init; } = 0.707f;
    public float Hold { get; init; } = 0.1f;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);
    public float Gain { get; init; } = 0.5f;
    public int Seed { get; init; } = 1;

    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }

    /// <summary>Average crackles per second; 0 gives continuous noise.</summary>
    public float CrackleRate { get; init; }

    /// <summary>Seconds each crackle rings.</summary>
    public float CrackleDecay { get; init; } = 0.004f;

    public readonly float Length => Envelope.Length(Hold);
}
