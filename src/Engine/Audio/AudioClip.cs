namespace PipKitchen.Engine.Audio;

/// <summary>A named piece of mono PCM sound. Samples are in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, string? caption = null, AudioKind? kind = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Caption = caption;
        Kind = kind ?? (caption is null ? AudioKind.Effect : AudioKind.Voice);
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Words shown in a caption bubble while this clip plays (voice prompts only).</summary>
    public string? Caption { get; }

    /// <summary>Which of the kind volumes this clip answers to; a captioned clip is a voice unless told otherwise.</summary>
    public AudioKind Kind { get; }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Slot the audio backend may use to keep its own handle for this clip.</summary>
    public int BackendId { get; set; } = -1;

    public override string ToString() => Name;
}
