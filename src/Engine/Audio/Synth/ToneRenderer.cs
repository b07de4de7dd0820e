/*
 * Renders one tone by stepping oscillator phases sample by sample, with sweep and vibrato bending
 * the frequency and an optional modulator shifting the phase. The oscillator output, plus a
 * detuned twin if asked for, is low-passed, shaped by envelope and tremolo, and added to the
 * canvas. Phases and filters start afresh on each call.
 */
namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Adds a <see cref="Tone"/> into a canvas sample by sample; no allocation.</summary>
internal static class ToneRenderer
{
    public static void Render(SoundCanvas canvas, float at, in Tone tone)
    {
        var rate = canvas.SampleRate;
        var start = (int)MathF.Round(at * rate);
        var count = (int)MathF.Ceiling(tone.Length * rate);
        var sweepTime = tone.SweepTime > 0f ? tone.SweepTime : tone.Length;
        // Natural log of the pitch ratio, so equal times give equal musical intervals: 220 to 880
        // Hz passes 440 halfway.
        var sweepRatio = tone.EndFrequency > 0f && tone.Frequency > 0f ? MathF.Log(tone.EndFrequency / tone.Frequency) : 0f;
        var twinRatio = tone.Detune != 0f ? MathF.Pow(2f, tone.Detune / 1200f) : 0f;
        var lowPass = new OnePoleFilter(tone.LowPass > 0f ? tone.LowPass : rate, rate);
        // Copying the struct gives the second pole its own state; run in series, the two make 12
        // dB per octave.
        var lowPass2 = lowPass;
        var filtered = tone.LowPass > 0f;
        var twinGain = twinRatio > 0f ? 0.5f : 1f;

        // The twin starts a quarter cycle away, so the two oscillators are not aligned at the
        // first sample.
        double phase = 0, twinPhase = 0.25, modPhase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            var level = tone.Envelope.Level(t, tone.Hold);
            var frequency = tone.Frequency;
            if (sweepRatio != 0f) frequency *= MathF.Exp(sweepRatio * MathF.Min(1f, t / sweepTime));
            if (tone.VibratoDepth != 0f && tone.VibratoRate > 0f)
            {
                var fadeIn = tone.VibratoDelay > 0f ? MathF.Min(1f, t / tone.VibratoDelay) : 1f;
                frequency *= MathF.Pow(2f, fadeIn * tone.VibratoDepth / 12f * MathF.Sin(MathF.Tau * tone.VibratoRate * t));
            }

            var step = frequency / rate;
            var offset = 0f;
            if (tone.FmRatio > 0f && tone.FmIndex != 0f)
            {
                var depth = tone.FmDecay > 0f ? tone.FmIndex * MathF.Exp(-t / tone.FmDecay) : tone.FmIndex;
                offset = depth * MathF.Sin((float)(modPhase * Math.Tau));
                modPhase += step * tone.FmRatio;
                modPhase -= Math.Floor(modPhase);
            }

            // The offset can push the phase outside 0..1; Sample wraps it.
            var value = Oscillator.Sample(tone.Wave, (float)phase + offset, step, tone.PulseWidth) * twinGain;
            // Phase is accumulated because frequency changes between samples; computing it as
            // frequency * t would make the waveform jump.
            phase += step;
            phase -= Math.Floor(phase);
            if (twinRatio > 0f)
            {
                value += Oscillator.Sample(tone.Wave, (float)twinPhase + offset, step * twinRatio, tone.PulseWidth) * twinGain;
                twinPhase += step * twinRatio;
                twinPhase -= Math.Floor(twinPhase);
            }

            if (filtered) value = lowPass2.LowPass(lowPass.LowPass(value));
            if (tone.TremoloDepth > 0f && tone.TremoloRate > 0f)
                level *= 1f - tone.TremoloDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tone.TremoloRate * t));

            canvas.AddAt(start + i, value * level * tone.Gain);
        }
    }
}
