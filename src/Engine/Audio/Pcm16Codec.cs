namespace PipKitchen.Engine.Audio;

/// <summary>
/// Float samples to 16 bits and back, as WAV files are written and read: to 16 bits clamped to -1..1, scaled
/// by 32767 and rounded (a non-finite sample becomes silence); back by dividing by 32768, so -32768 is -1.
/// </summary>
public static class Pcm16Codec
{
    public static short ToPcm16(float sample)
    {
        if (!float.IsFinite(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return pcm;
    }

    public static float[] ToFloats(ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return samples;
    }
}
