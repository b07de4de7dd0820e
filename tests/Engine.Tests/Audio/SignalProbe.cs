/*
 * Reduces a sample buffer to one number, or a yes or no, that a test can bound, and makes sine
 * input for the filter tests. The methods share no state, and the sums run in double so that
 * thousands of small terms keep their precision.
 */
namespace PipKitchen.Engine.Tests.Audio;

/// <summary>Small measurements on sample buffers used by the audio tests.</summary>
internal static class SignalProbe
{
    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * (double)v;
        return s.IsEmpty ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v;
        return s.IsEmpty ? 0f : (float)(sum / s.Length);
    }

    /// <summary>Estimated frequency from rising zero crossings.</summary>
    public static float Frequency(ReadOnlySpan<float> s, int sampleRate)
    {
        // Each step from below zero to zero or above counts as one cycle, so 220 of them in 44100
        // samples at 44100 Hz give 220. In a tenth of a second each crossing is worth 10 Hz.
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) crossings++;
        return crossings * sampleRate / (float)s.Length;
    }

    /// <summary>RMS of the first difference over RMS: high for bright sounds, low for dull ones.</summary>
    public static float Brightness(ReadOnlySpan<float> s)
    {
        double diff = 0, total = 0;
        for (var i = 1; i < s.Length; i++)
        {
            var d = s[i] - s[i - 1];
            diff += d * (double)d;
            total += s[i] * (double)s[i];
        }
        // The floor makes silence give 0 instead of 0/0. Gain scales both sums alike, so loudness
        // cancels out.
        return (float)Math.Sqrt(diff / Math.Max(total, 1e-12));
    }

    public static bool AllFinite(ReadOnlySpan<float> s)
    {
        foreach (var v in s)
            if (!float.IsFinite(v)) return false;
        return true;
    }

    public static float[] Sine(float hz, float seconds, int rate = 44100, float amplitude = 1f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(MathF.Tau * hz * i / rate);
        return samples;
    }
}
