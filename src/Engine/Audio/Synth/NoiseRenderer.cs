/*
 * Renders one noise description into samples: noise from a seeded generator, optionally chopped
 * into random crackles, passes through a resonant filter before envelope and tremolo set its
 * level. Generator and filter are created per call, so bursts share no state except the canvas
 * they add to.
 */
namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Adds a <see cref="NoiseBurst"/> into a canvas sample by sample; no allocation.</summary>
internal static class NoiseRenderer
{
    public static void Render(SoundCanvas canvas, float at, in NoiseBurst burst)
    {
        var rate = canvas.SampleRate;
        var start = (int)MathF.Round(at * rate);
        var length = burst.Length;
        var count = (int)MathF.Ceiling(length * rate);
        var noise = new NoiseGenerator(burst.Seed);
        var filter = new StateVariableFilter(burst.Cutoff, burst.Resonance, rate);
        var sweepRatio = burst.EndCutoff > 0f && burst.Cutoff > 0f ? MathF.Log(burst.EndCutoff / burst.Cutoff) : 0f;
        var crackleChance = burst.CrackleRate / rate;
        // Per-sample factor that takes a crackle down to 1/e in CrackleDecay seconds; the 0.0005
        // floor avoids dividing by zero.
        var crackleFall = MathF.Exp(-1f / (MathF.Max(burst.CrackleDecay, 0.0005f) * rate));
        var crackle = 0f;

        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            // The sweep is exponential: from 400 to 1600 Hz it passes 800 Hz at half length.
            // Refreshing on every 16th sample spares most Exp and Tan calls.
            if (sweepRatio != 0f && (i & 15) == 0)
                filter.Set(burst.Cutoff * MathF.Exp(sweepRatio * MathF.Min(1f, t / length)), burst.Resonance, rate);

            var value = noise.Next(burst.Color);
            if (crackleChance > 0f)
            {
                if (noise.NextUnit() < crackleChance) crackle = 0.4f + 0.6f * noise.NextUnit();
                value *= crackle;
                crackle *= crackleFall;
            }

            value = filter.Process(value, burst.Filter);
            var level = burst.Envelope.Level(t, burst.Hold);
            if (burst.TremoloDepth > 0f && burst.TremoloRate > 0f)
                level *= 1f - burst.TremoloDepth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * burst.TremoloRate * t));
            canvas.AddAt(start + i, value * level * burst.Gain);
        }
    }
}
