namespace PipKitchen.Engine.Audio.Synth;

/// <summary>
/// Description of one pitched sound: an oscillator with optional pitch sweep, vibrato, tremolo,
/// a detuned twin, phase modulation (for bells) and a gentle low-pass. Use <c>with</c> to vary it.
/// </summary>
public record struct Tone
{
    public Tone()
    {
    }

    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch reached at the end of the sweep; 0 keeps the pitch steady.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the sweep takes; 0 sweeps over the whole sound.</summary>
    public float SweepTime { get; init; }

    /// <summary>Seconds the note is held before its release starts.</summary>
    public float Hold { get; init; } = 0.3f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.3f);
    public float Gain { get; init; } = 0.5f;
    public float PulseWidth { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato has faded in fully.</summary>
    public float VibratoDelay { get; init; }

    public float TremoloRate { get; init; }

    /// <summary>0..1: how far the tremolo dips the level.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Cents between this oscillator and a second one mixed in; 0 for a single oscillator.</summary>
    public float Detune { get; init; }

    /// <summary>Modulator frequency as a multiple of the note frequency; 0 for no modulation.</summary>
    public float FmRatio { get; init; }

    /// <summary>Modulation depth in cycles of phase.</summary>
    public float FmIndex { get; init; }

    /// <summary>Seconds over which the modulation depth fades (bells mellow as they ring); 0 keeps it.</summary>
    public float FmDecay { get; init; }

    /// <summary>Low-pass cutoff in Hz (two poles, 12 dB per octave); 0 leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>Seconds from start to the end of the release.</summary>
    public readonly float Length => Envelope.Length(Hold);

    public readonly Tone AtNote(string note) => this with { Frequency = Note.Frequency(note) };
    public readonly Tone AtMidi(int midi) => this with { Frequency = Note.Frequency(midi) };
}
