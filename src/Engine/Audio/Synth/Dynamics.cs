namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Level tools: peak, normalising and a soft limiter that never lets a sample past 1.</summary>
public static class Dynamics
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            var a = MathF.Abs(s);
            if (a > peak) peak = a;
        }
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-9f));

    /// <summary>Scales so the loudest sample is at <paramref name="peakDb"/> dBFS. A silent buffer is left alone.</summary>
    public static void NormalizePeak(Span<float> samples, float peakDb)
    {
        var peak = Peak(samples);
        if (peak < 1e-9f || !float.IsFinite(peak)) return;
        var scale = DbToGain(MathF.Min(peakDb, 0f)) / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>
    /// Leaves samples below <paramref name="threshold"/> untouched and bends louder ones smoothly
    /// towards 1 (tanh knee), so mixes that overshoot are rounded instead of clipped.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float threshold = 0.8f)
    {
        threshold = Math.Clamp(threshold, 0.1f, 0.99f);
        var room = 1f - threshold;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (!float.IsFinite(s)) { samples[i] = 0f; continue; }
            var a = MathF.Abs(s);
            if (a <= threshold) continue;
            samples[i] = MathF.Sign(s) * (threshold + room * MathF.Tanh((a - threshold) / room));
        }
    }
}
