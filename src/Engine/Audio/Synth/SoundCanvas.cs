namespace PipKitchen.Engine.Audio.Synth;

/// <summary>
/// A mono mixing buffer that tones and noises are added into, then finished (filtered, limited,
/// normalised) and turned into an <see cref="AudioClip"/>. A looping canvas wraps sounds that run
/// past its end round to its start, so the clip joins up seamlessly when repeated.
/// </summary>
public sealed class SoundCanvas
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Longest canvas we make: a minute of sound.</summary>
    public const float MaxSeconds = 60f;

    public SoundCanvas(float seconds, bool loops = false, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f) || seconds > MaxSeconds) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A canvas lasts more than 0 and at most 60 seconds.");
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Loops = loops;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Loops { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Adds <paramref name="value"/> at a sample index: wrapped on a looping canvas, dropped outside a plain one.</summary>
    public void AddAt(int index, float value)
    {
        var length = Samples.Length;
        if ((uint)index < (uint)length)
        {
            Samples[index] += value;
        }
        else if (Loops)
        {
            index %= length;
            if (index < 0) index += length;
            Samples[index] += value;
        }
    }

    public SoundCanvas Play(float at, in Tone tone)
    {
        ToneRenderer.Render(this, at, tone);
        return this;
    }

    public SoundCanvas Play(float at, in NoiseBurst noise)
    {
        NoiseRenderer.Render(this, at, noise);
        return this;
    }

    /// <summary>All notes of a chord at once; each at the tone's gain divided by the square root of the note count.</summary>
    public SoundCanvas Chord(float at, in Tone tone, params ReadOnlySpan<float> frequencies)
    {
        var gain = tone.Gain / MathF.Sqrt(Math.Max(1, frequencies.Length));
        foreach (var frequency in frequencies) ToneRenderer.Render(this, at, tone with { Frequency = frequency, Gain = gain });
        return this;
    }

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart.</summary>
    public SoundCanvas Arpeggio(float at, float step, in Tone tone, params ReadOnlySpan<float> frequencies)
    {
        for (var i = 0; i < frequencies.Length; i++) ToneRenderer.Render(this, at + i * step, tone with { Frequency = frequencies[i] });
        return this;
    }

    /// <summary>Mixes another canvas in at <paramref name="at"/> seconds with a gain.</summary>
    public SoundCanvas Mix(SoundCanvas other, float at = 0f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(other);
        var start = (int)MathF.Round(at * SampleRate);
        var source = other.Samples;
        for (var i = 0; i < source.Length; i++) AddAt(start + i, source[i] * gain);
        return this;
    }

    public SoundCanvas LowPass(float cutoffHz)
    {
        Effects.LowPass(Samples, cutoffHz, SampleRate);
        return this;
    }

    public SoundCanvas HighPass(float cutoffHz)
    {
        Effects.HighPass(Samples, cutoffHz, SampleRate);
        return this;
    }

    /// <summary>Repeating echo: each repeat <paramref name="delay"/> seconds later, <paramref name="feedback"/> as loud and a little darker.</summary>
    public SoundCanvas Echo(float delay, float feedback, float damping = 0.3f)
    {
        Effects.Echo(Samples, (int)MathF.Round(delay * SampleRate), feedback, damping);
        return this;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> so the clip starts and ends at silence.</summary>
    public SoundCanvas FadeEdges(float seconds)
    {
        Effects.FadeEdges(Samples, (int)MathF.Round(seconds * SampleRate));
        return this;
    }

    /// <summary>Rounds off peaks above <paramref name="threshold"/> smoothly instead of clipping them.</summary>
    public SoundCanvas SoftLimit(float threshold = 0.8f)
    {
        Dynamics.SoftLimit(Samples, threshold);
        return this;
    }

    /// <summary>Scales the whole canvas so its loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public SoundCanvas NormalizePeak(float peakDb)
    {
        Dynamics.NormalizePeak(Samples, peakDb);
        return this;
    }

    public float Peak() => Dynamics.Peak(Samples);

    /// <summary>
    /// The usual finish: bring the peak to full scale, round everything above <paramref name="limitThreshold"/> off with the soft
    /// limiter (tames single spikes), normalise to <paramref name="peakDb"/>, then a very short fade at both ends.
    /// </summary>
    public SoundCanvas Finish(float peakDb = -3f, float limitThreshold = 0.8f)
    {
        NormalizePeak(0f);
        SoftLimit(limitThreshold);
        NormalizePeak(peakDb);
        FadeEdges(0.0015f);
        return this;
    }

    /// <summary>The clip shares this canvas's sample array; keep drawing on the canvas after this at your own risk.</summary>
    public AudioClip ToClip(string name, string? caption = null) => new(name, Samples, SampleRate, caption);
}
