namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Whole-buffer filters and echo, applied in place.</summary>
public static class Effects
{
    public static void LowPass(Span<float> samples, float cutoffHz, int sampleRate)
    {
        var filter = new OnePoleFilter(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.LowPass(samples[i]);
    }

    public static void HighPass(Span<float> samples, float cutoffHz, int sampleRate)
    {
        var filter = new OnePoleFilter(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.HighPass(samples[i]);
    }

    /// <summary>Feedback delay computed in place: y[i] = x[i] + feedback * lowpass(y[i - delay]).</summary>
    public static void Echo(Span<float> samples, int delaySamples, float feedback, float damping = 0.3f)
    {
        if (delaySamples <= 0 || delaySamples >= samples.Length) return;
        feedback = Math.Clamp(feedback, 0f, 0.9f);
        damping = Math.Clamp(damping, 0f, 0.95f);
        var dark = 0f;
        for (var i = delaySamples; i < samples.Length; i++)
        {
            dark += (1f - damping) * (samples[i - delaySamples] - dark);
            samples[i] += feedback * dark;
        }
    }

    /// <summary>Raised-cosine fade in over the first and fade out over the last <paramref name="count"/> samples.</summary>
    public static void FadeEdges(Span<float> samples, int count)
    {
        count = Math.Min(count, samples.Length / 2);
        if (count <= 0) return;
        for (var i = 0; i < count; i++)
        {
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / count);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
