namespace PipKitchen.Engine.Audio;

/// <summary>A named piece of mono PCM sound. Samples are in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, string? caption = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Caption = caption;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Words shown in a caption bubble while this clip plays (voice prompts only).</summary>
    public string? Caption { get; }

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Slot the audio backend may use to keep its own handle for this clip.</summary>
    public int BackendId { get; set; } = -1;

    public override string ToString() => Name;
}
