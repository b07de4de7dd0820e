namespace PipKitchen.Engine.Audio.Synth;

/// <summary>
/// One sample of a waveform at a phase in 0..1. Square and saw edges are smoothed with PolyBLEP
/// so high notes do not alias into harsh whistles.
/// </summary>
public static class Oscillator
{
    /// <param name="phase">position in the cycle, 0..1</param>
    /// <param name="phaseStep">cycles per sample (frequency / sample rate), used to smooth edges</param>
    /// <param name="pulseWidth">fraction of the cycle a square spends high, 0.05..0.95</param>
    public static float Sample(Waveform wave, float phase, float phaseStep, float pulseWidth = 0.5f)
    {
        phase -= MathF.Floor(phase);
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Waveform.Triangle:
                return phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
            case Waveform.Saw:
                return 2f * phase - 1f - PolyBlep(phase, phaseStep);
            case Waveform.Square:
                var width = Math.Clamp(pulseWidth, 0.05f, 0.95f);
                var up = phase < width ? 1f : -1f;
                var fall = phase - width;
                fall -= MathF.Floor(fall);
                var offset = 1f - 2f * width;
                // Remove the pulse's average so narrow pulses do not push the mix off centre.
                return (up + PolyBlep(phase, phaseStep) - PolyBlep(fall, phaseStep) + offset) / (1f + MathF.Abs(offset));
            default:
                throw new ArgumentOutOfRangeException(nameof(wave));
        }
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
