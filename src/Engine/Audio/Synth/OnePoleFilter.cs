/*
 * Smooths a signal by moving a stored level a fixed fraction towards each input; LowPass and
 * HighPass both advance that level, so feed each sample to just one of them.
 */
namespace PipKitchen.Engine.Audio.Synth;

/// <summary>A gentle 6 dB/octave filter. Low-pass output from <see cref="LowPass"/>, high-pass from <see cref="HighPass"/>.</summary>
public struct OnePoleFilter
{
    private float _coefficient;
    private float _low;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        _coefficient = 0f;
        _low = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        // The clamp keeps the coefficient between 0 and 1, so _low cannot overshoot its input.
        var hz = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        _coefficient = 1f - MathF.Exp(-MathF.Tau * hz / sampleRate);
    }

    public float LowPass(float input)
    {
        _low += _coefficient * (input - _low);
        return _low;
    }

    public float HighPass(float input) => input - LowPass(input);
}
