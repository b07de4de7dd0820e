namespace PipKitchen.Engine.Audio;

/// <summary>
/// A named piece of mono PCM sound at <see cref="SampleRate"/>. A clip holds either float samples in -1..1
/// (what the synthesiser works in) or 16-bit samples (<see cref="FromPcm16"/>, half the memory: what the
/// game keeps for the whole run, and what the sound device is handed anyway).
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly short[]? _pcm;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, string? caption = null, AudioKind? kind = null)
        : this(name, sampleRate, caption, kind)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = samples;
    }

    private AudioClip(string name, short[] pcm, int sampleRate, string? caption, AudioKind? kind)
        : this(name, sampleRate, caption, kind) => _pcm = pcm;

    private AudioClip(string name, int sampleRate, string? caption, AudioKind? kind)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Caption = caption;
        Kind = kind ?? (caption is null ? AudioKind.Effect : AudioKind.Voice);
    }

    /// <summary>A clip over 16-bit samples (full scale is ±32767), kept as they are.</summary>
    public static AudioClip FromPcm16(string name, short[] pcm, int sampleRate = 44100, string? caption = null, AudioKind? kind = null)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        return new AudioClip(name, pcm, sampleRate, caption, kind);
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>True when the clip keeps 16-bit samples.</summary>
    public bool IsPcm16 => _pcm is not null;

    public int SampleCount => _pcm?.Length ?? _samples!.Length;

    /// <summary>
    /// The samples as floats in -1..1: the clip's own array, or for a 16-bit clip a new one each call
    /// (for measuring and writing files, not for anything done every frame).
    /// </summary>
    public float[] Samples => _samples ?? Pcm16Codec.ToFloats(_pcm!);

    /// <summary>The samples in 16 bits: the clip's own array, or for a float clip a new one each call.</summary>
    public short[] Pcm16 => _pcm ?? Pcm16Codec.ToPcm16(_samples!);

    /// <summary>The same clip over 16-bit samples (itself when it is one already); the float samples can then go.</summary>
    public AudioClip Compact() => _pcm is not null ? this : new AudioClip(Name, Pcm16Codec.ToPcm16(_samples!), SampleRate, Caption, Kind);

    /// <summary>Words shown in a caption bubble while this clip plays (voice prompts only).</summary>
    public string? Caption { get; }

    /// <summary>Which of the kind volumes this clip answers to; a captioned clip is a voice unless told otherwise.</summary>
    public AudioKind Kind { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Slot the audio backend may use to keep its own handle for this clip.</summary>
    public int BackendId { get; set; } = -1;

    /// <summary>Another clip object over the same samples (a backend keeps its handle on each clip object).</summary>
    public AudioClip Share() => _pcm is not null
        ? new AudioClip(Name, _pcm, SampleRate, Caption, Kind)
        : new AudioClip(Name, _samples!, SampleRate, Caption, Kind);

    public override string ToString() => Name;
}
