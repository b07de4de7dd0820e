/*
 * Builds the food and kitchen effects by layering tones and noise bursts on a canvas, then handing
 * it to Effect for filtering, levelling and naming. One-shot sounds need a canvas long enough for
 * their last layer. The sizzle, oil, mincer, beater and phone sounds use looping canvases instead,
 * and GameSounds.IsLoop lists the same names. In those loops Steady stretches noise over the full
 * length, and pitches and tremolo rates should complete whole cycles so that the join is not
 * heard. Noise and random placement use fixed seeds, so a clip comes out the same each time it is
 * made.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Food and kitchen things: chopping, frying, eating, machines, plates.</summary>
internal static class KitchenSounds
{
    /// <summary>Crackly noise for bites and crunches.</summary>
    private static NoiseBurst Crackle(float centreHz, float length, float rate, int seed) => new()
    {
        Color = NoiseColor.White, Filter = FilterMode.BandPass, Cutoff = centreHz, Resonance = 1.3f, Hold = length * 0.5f,
        Envelope = new Envelope(0.004f, length * 0.5f, 0.4f, length * 0.4f), CrackleRate = rate, CrackleDecay = 0.005f,
        Gain = 0.9f, Seed = seed,
    };

    public static AudioClip Chew1() => Chew("chew_1", 1400f, 0.17f, 61);

    public static AudioClip Chew2() => Chew("chew_2", 1000f, 0.22f, 62);

    /// <summary>Two muffled munches.</summary>
    private static AudioClip Chew(string name, float centre, float gap, int seed)
    {
        // The length follows the gap because the second munch starts there: chew_1 gets 0.17 + 0.3
        // = 0.47 s and chew_2 gets 0.52 s.
        var c = new SoundCanvas(gap + 0.3f);
        // Low-pass replaces Crackle's band-pass, which keeps the low end and muffles the crackle
        // like a closed mouth.
        c.Play(0f, Crackle(centre, 0.14f, 500f, seed) with { Filter = FilterMode.LowPass });
        // The second munch is lower and quieter, 1400 * 0.8 = 1120 Hz for chew_1, and its own seed
        // keeps it from repeating the first one's noise.
        c.Play(gap, Crackle(centre * 0.8f, 0.16f, 400f, seed + 10) with { Filter = FilterMode.LowPass, Gain = 0.7f });
        c.Play(0f, Thump(90f, 0.08f) with { Gain = 0.3f });
        return Effect(c, name);
    }

    /// <summary>One big crunchy bite.</summary>
    public static AudioClip Bite()
    {
        var c = new SoundCanvas(0.3f);
        c.Play(0f, Crackle(2200f, 0.18f, 900f, 63));
        c.Play(0f, Knock(180f, 0.06f) with { Gain = 0.5f });
        return Effect(c, "bite");
    }

    public static AudioClip Crunch()
    {
        var c = new SoundCanvas(0.6f);
        // The with part sets the band, which slides from 2400 down to 1100 Hz as the crunch breaks
        // up.
        c.Play(0f, Crackle(1600f, 0.5f, 700f, 64) with { Cutoff = 2400f, EndCutoff = 1100f });
        return Effect(c, "crunch");
    }

    /// <summary>Frying: a soft hiss full of pops. Loops.</summary>
    public static AudioClip Sizzle()
    {
        const float seconds = 2f;
        var c = new SoundCanvas(seconds, loops: true);
        // This is the even bed of hiss. The pops on top use another seed, so the two layers do not
        // follow the same noise.
        c.Play(0f, Steady(new NoiseBurst { Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 3000f, Resonance = 0.8f, Gain = 0.18f, Seed = 65 }, seconds));
        c.Play(0f, Steady(new NoiseBurst
        {
            Color = NoiseColor.White, Filter = FilterMode.BandPass, Cutoff = 2400f, Resonance = 1.2f, CrackleRate = 120f,
            CrackleDecay = 0.003f, Gain = 0.9f, Seed = 66,
        }, seconds));
        // Frying is hissy by nature; take the very top off so it stays soft.
        return Effect(c.LowPass(6000f), "sizzle");
    }

    /// <summary>Deep-fryer oil: a low simmer and popping bubbles. Loops.</summary>
    public static AudioClip OilBubble()
    {
        const float seconds = 2f;
        var c = new SoundCanvas(seconds, loops: true);
        c.Play(0f, Steady(new NoiseBurst { Color = NoiseColor.Pink, Filter = FilterMode.LowPass, Cutoff = 700f, Gain = 0.2f, Seed = 67 }, seconds));
        // The fixed seed gives the same bubbles in every run. The draws are taken in argument
        // order (start, pitch, length, gain), so adding or moving one changes all the bubbles
        // after it.
        var random = new Random(67);
        // Starts fall anywhere in the 2 s, so a late bubble can run past the end and relies on the
        // looping canvas to carry its tail to the beginning. Pitches lie from 180 to 499 Hz,
        // lengths from 0.05 to 0.09 s and gains from 0.25 to 0.5.
        for (var i = 0; i < 22; i++)
            c.Play((float)random.NextDouble() * seconds, Bubble(180f + random.Next(320), 0.05f + (float)random.NextDouble() * 0.04f, 1.9f) with { Gain = 0.25f + 0.25f * (float)random.NextDouble() });
        return Effect(c, "oil_bubble");
    }

    /// <summary>Meat mincer motor: a steady low hum with a slow wobble. Loops.</summary>
    public static AudioClip MincerMotor()
    {
        // Every rate here fits a whole number of cycles in the loop, so it joins up.
        const float seconds = 2f;
        var c = new SoundCanvas(seconds, loops: true);
        // In 2 s the 100 Hz wave makes 200 cycles and the 8 Hz tremolo 16, so both end where they
        // began.
        var hum = new Tone
        {
            Wave = Waveform.Saw, Frequency = 100f, Hold = seconds, Envelope = Envelope.Pad(0.001f, 0.001f), LowPass = 600f,
            TremoloRate = 8f, TremoloDepth = 0.25f, Gain = 0.5f,
        };
        c.Play(0f, hum);
        // An octave above the hum with tremolo at half the rate, so every second pulse differs and
        // the wobble sounds slower. Hold, envelope, low-pass and tremolo depth are carried over
        // from hum.
        c.Play(0f, hum with { Wave = Waveform.Sine, Frequency = 200f, TremoloRate = 4f, Gain = 0.3f });
        c.Play(0f, Steady(new NoiseBurst { Color = NoiseColor.Brown, Filter = FilterMode.LowPass, Cutoff = 400f, Gain = 0.2f, Seed = 68, TremoloRate = 8f, TremoloDepth = 0.4f }, seconds));
        return Effect(c, "mincer_motor");
    }

    /// <summary>Hand-whisk whirr: quick strokes over a light whine. Loops.</summary>
    public static AudioClip Beater()
    {
        // The length is tied to the rates below: 8 Hz tremolo gives 12 strokes and 300 Hz gives
        // 450 cycles in 1.5 s. At 1.3 s there would be 10.4 strokes and the loop would stumble at
        // the join.
        const float seconds = 1.5f;
        var c = new SoundCanvas(seconds, loops: true);
        c.Play(0f, Steady(new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 2000f, Resonance = 1.5f, TremoloRate = 8f, TremoloDepth = 0.8f,
            Gain = 0.8f, Seed = 69,
        }, seconds));
        // The whine shares the 8 Hz tremolo of the noise so both swell on the same stroke, but at
        // less depth, so it never drops as far between strokes.
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 300f, Hold = seconds, Envelope = Envelope.Pad(0.001f, 0.001f), TremoloRate = 8f, TremoloDepth = 0.5f,
            LowPass = 1500f, Gain = 0.2f,
        });
        return Effect(c, "beater");
    }

    /// <summary>Turning the handle: a ratchet, click-click-click.</summary>
    public static AudioClip Crank()
    {
        // The sixth click starts at 5 * 0.09 = 0.45 s and its knock ends near 0.49 s; more clicks
        // need a longer canvas.
        var c = new SoundCanvas(0.62f);
        for (var i = 0; i < 6; i++)
        {
            // A new seed per click, 70 to 75, keeps the ratchet from sounding like one sample
            // repeated.
            c.Play(i * 0.09f, Tick(2600f, 0.012f, seed: 70 + i) with { Gain = 0.45f });
            // The knock follows its click by 4 ms and drops 15 Hz each time, from 600 to 525 Hz.
            c.Play(i * 0.09f + 0.004f, Knock(600f - i * 15f, 0.035f) with { Gain = 0.4f });
        }
        return Effect(c, "crank");
    }

    /// <summary>Sauce bottle: a wet squelch and a little "pfft".</summary>
    public static AudioClip Squeeze()
    {
        var c = new SoundCanvas(0.6f);
        // High resonance makes the noise almost pitched, and sliding the band from 350 to 900 Hz
        // under fast tremolo gives the wet squelch.
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 350f, EndCutoff = 900f, Resonance = 5f, Hold = 0.25f,
            Envelope = new Envelope(0.03f, 0.1f, 0.6f, 0.15f), TremoloRate = 25f, TremoloDepth = 0.6f, Gain = 0.9f, Seed = 77,
        });
        // The puff of air starts 0.05 s after the squelch's hold ends, so it overlaps the fading
        // tail instead of leaving a gap.
        c.Play(0.3f, Swish(1800f, 1200f, 0.2f, seed: 78) with { Gain = 0.35f });
        c.Play(0.18f, Bubble(200f, 0.08f, 2.2f) with { Gain = 0.35f });
        return Effect(c, "squeeze");
    }

    /// <summary>Pouring into a glass: a gurgling stream whose bubbles rise as it fills.</summary>
    public static AudioClip Pour()
    {
        var c = new SoundCanvas(1.3f);
        // The band rises from 900 to 1600 Hz alongside the bubbles below, so stream and bubbles
        // tell of the same filling glass.
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 900f, EndCutoff = 1600f, Resonance = 1.2f, Hold = 0.9f,
            Envelope = new Envelope(0.1f, 0f, 1f, 0.3f), TremoloRate = 13f, TremoloDepth = 0.4f, Gain = 0.5f, Seed = 79,
        });
        var random = new Random(79);
        for (var i = 0; i < 18; i++)
        {
            // The jitter stays below 0.02 s while the spacing is 0.055 s, so bubbles keep their
            // order and the rising pitch stays in step with time. The last one starts by about 1.0
            // s, well inside the canvas.
            var when = 0.05f + i * 0.055f + (float)random.NextDouble() * 0.02f;
            // The starting pitch climbs 22 Hz per bubble plus up to 59 Hz at random: 300 to 359 Hz
            // for the first, 674 to 733 Hz for the last.
            c.Play(when, Bubble(300f + i * 22f + random.Next(60), 0.04f, 1.6f) with { Gain = 0.25f });
        }
        return Effect(c, "pour");
    }

    /// <summary>Knife through onto the board: snick, then a wooden thunk.</summary>
    public static AudioClip Chop()
    {
        var c = new SoundCanvas(0.22f);
        c.Play(0f, Tick(3200f, 0.015f, seed: 80) with { Gain = 0.35f });
        // The 10 ms delay lets the blade be heard before the board. Knock and thump start together
        // and blend into one hit.
        c.Play(0.01f, Knock(200f, 0.1f) with { Gain = 0.8f });
        c.Play(0.01f, Thump(120f, 0.08f) with { Gain = 0.4f });
        return Effect(c, "chop");
    }

    /// <summary>A long knife stroke through something soft.</summary>
    public static AudioClip Slice()
    {
        var c = new SoundCanvas(0.4f);
        c.Play(0f, Swish(2500f, 4500f, 0.26f, seed: 81) with { Resonance = 2.5f });
        // The knife meets the board at 0.26 s, the length given to the stroke.
        c.Play(0.26f, Knock(260f, 0.08f) with { Gain = 0.4f });
        return Effect(c, "slice");
    }

    /// <summary>Toaster lever pushed down: spring, then a clunk.</summary>
    public static AudioClip ToasterStart()
    {
        var c = new SoundCanvas(0.35f);
        // A 40 Hz vibrato makes about three quick wobbles in the 0.08 s hold, heard as a twanging
        // spring.
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 900f, EndFrequency = 500f, Hold = 0.08f, Envelope = Envelope.Pluck(0.1f),
            VibratoRate = 40f, VibratoDepth = 0.6f, Gain = 0.25f,
        });
        c.Play(0.1f, Tick(1800f, 0.02f, seed: 82) with { Gain = 0.5f });
        c.Play(0.1f, Knock(240f, 0.1f));
        return Effect(c, "toaster_start");
    }

    /// <summary>Toast is ready: one bright bell "ding!".</summary>
    public static AudioClip ToasterDing()
    {
        var c = new SoundCanvas(1.2f);
        // A ratio that is not a whole number puts the overtones off the harmonic series, which the
        // ear takes as struck metal.
        c.Play(0f, Bell(Hz("A5"), 1.0f) with { FmRatio = 2.76f, FmIndex = 0.25f });
        c.Play(0f, Tick(1500f, 0.02f) with { Gain = 0.3f });
        return Effect(c, "toaster_ding");
    }

    /// <summary>Plate set down: a clear ceramic clink.</summary>
    public static AudioClip Plate()
    {
        var c = new SoundCanvas(0.6f);
        // FmDecay is cut to 0.05 s from the 0.4 * 0.3 = 0.12 s Bell would use, so the hard edge
        // vanishes quickly and leaves a clear ring.
        c.Play(0f, Bell(2100f, 0.4f) with { FmRatio = 2.76f, FmIndex = 0.25f, FmDecay = 0.05f, Gain = 0.4f });
        // 3150 Hz is 1.5 times the main pitch, a fifth above it.
        c.Play(0f, Bell(3150f, 0.25f) with { FmIndex = 0.05f, Gain = 0.2f });
        // A fainter, shorter second strike 50 ms later suggests the plate settling.
        c.Play(0.05f, Bell(2100f, 0.2f) with { FmRatio = 2.76f, FmIndex = 0.15f, Gain = 0.15f });
        c.Play(0f, Knock(400f, 0.04f) with { Gain = 0.3f });
        return Effect(c, "plate");
    }

    /// <summary>Something lands on the table: a soft thud.</summary>
    public static AudioClip Drop()
    {
        var c = new SoundCanvas(0.3f);
        // Thump falls to 0.4 of its pitch, here from 170 to 68 Hz within 0.12 s.
        c.Play(0f, Thump(170f, 0.2f));
        c.Play(0f, new NoiseBurst { Color = NoiseColor.Pink, Cutoff = 700f, Hold = 0.06f, Envelope = Envelope.Pluck(0.06f), Gain = 0.5f, Seed = 83 });
        return Effect(c, "drop");
    }

    public static AudioClip Pickup()
    {
        var c = new SoundCanvas(0.18f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Sine, Frequency = 420f, EndFrequency = 900f, Hold = 0.07f, Envelope = new Envelope(0.005f, 0.05f, 0.5f, 0.05f), Gain = 0.6f,
        });
        c.Play(0f, Tick(1300f, 0.01f) with { Gain = 0.25f });
        return Effect(c, "pickup");
    }

    /// <summary>Into the bin: a falling "whoop" and a papery crumple.</summary>
    public static AudioClip Bin()
    {
        var c = new SoundCanvas(0.6f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 700f, EndFrequency = 200f, Hold = 0.2f, Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.08f),
            LowPass = 1800f, Gain = 0.45f,
        });
        // Crumple and thump begin together at 0.25 s, once the whoop has finished its 0.2 s hold
        // and is fading.
        c.Play(0.25f, Crackle(1800f, 0.25f, 400f, 84) with { Gain = 0.7f });
        c.Play(0.25f, Thump(140f, 0.15f) with { Gain = 0.4f });
        return Effect(c, "bin");
    }

    /// <summary>Old-style telephone: brr-brr, pause. Loops every 2 s.</summary>
    public static AudioClip PhoneRing()
    {
        // The second ring is over by about 0.95 s; the rest of the canvas is the pause, so its
        // length sets how often the phone rings.
        var c = new SoundCanvas(2f, loops: true);
        // Tremolo at 20 Hz and nearly full depth chops the tone into separate strokes, like a
        // clapper on a bell.
        var ring = new Tone
        {
            Wave = Waveform.Sine, Frequency = 740f, Hold = 0.38f, Envelope = new Envelope(0.01f, 0f, 1f, 0.04f),
            TremoloRate = 20f, TremoloDepth = 0.9f, FmRatio = 1.5f, FmIndex = 0.1f, Gain = 0.45f,
        };
        foreach (var start in (ReadOnlySpan<float>)[0.02f, 0.52f])
        {
            c.Play(start, ring);
            // The second pitch copies the same tremolo, so both bells are struck in time.
            c.Play(start, ring with { Frequency = 930f, Gain = 0.3f });
        }
        return Effect(c, "phone_ring");
    }

    /// <summary>Noise held for the whole loop; the start and end ramps are so short they vanish in the join.</summary>
    private static NoiseBurst Steady(NoiseBurst noise, float seconds)
        => noise with { Hold = seconds, Envelope = Envelope.Pad(0.001f, 0.001f) };
}
