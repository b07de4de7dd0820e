namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Which output of the state-variable filter to use.</summary>
public enum FilterMode
{
    None,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A 12 dB/octave resonant filter (trapezoidal state-variable form), stable while its cutoff moves.
/// </summary>
public struct StateVariableFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    public StateVariableFilter(float cutoffHz, float q, int sampleRate)
    {
        _a1 = _a2 = _a3 = _k = 0f;
        _ic1 = _ic2 = 0f;
        Set(cutoffHz, q, sampleRate);
    }

    /// <param name="q">resonance; 0.707 is flat, higher rings at the cutoff</param>
    public void Set(float cutoffHz, float q, int sampleRate)
    {
        var hz = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * hz / sampleRate);
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input, FilterMode mode)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            // Scaled so the centre frequency passes at unit gain whatever the resonance.
            FilterMode.BandPass => _k * v1,
            FilterMode.HighPass => input - _k * v1 - v2,
            _ => input,
        };
    }
}
