/*
 * Synthesises the cleaning and decorating sounds in code instead of loading recordings. Each
 * method makes its own SoundCanvas of a given length in seconds, lays noise bursts, tones and
 * SoundKit helpers on it at chosen start times, then hands it to Effect with the clip's name. The
 * methods share no state, so they can be called in any order. Layers that start together blend
 * into one sound, while later starts make separate strokes or bumps.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Cleaning and decorating tools: blower, vacuum, brush, shower, sponge, wiper and friends.</summary>
internal static class ToolSounds
{
    /// <summary>Air blower: a breathy whoosh that flutters.</summary>
    public static AudioClip Blower()
    {
        var c = new SoundCanvas(1.3f);
        // Hold and the envelope's closing 0.35 add up to 1.25 s, just under the canvas's 1.3 s.
        // Lengthen the canvas too if either grows.
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 600f, EndCutoff = 1100f, Resonance = 0.9f, Hold = 0.9f,
            Envelope = new Envelope(0.25f, 0f, 1f, 0.35f), TremoloRate = 9f, TremoloDepth = 0.35f, Gain = 0.8f, Seed = 41,
        });
        return Effect(c, "vo_blowr");
    }

    /// <summary>Soft, round boom, more "bumf" than bang.</summary>
    public static AudioClip Boom()
    {
        var c = new SoundCanvas(0.9f);
        c.Play(0f, Thump(130f, 0.7f));
        // Starts with the thump so both read as one hit. The low-pass closes from 500 to 150,
        // which dulls the noise as it dies away.
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Brown, Filter = FilterMode.LowPass, Cutoff = 500f, EndCutoff = 150f, Hold = 0.5f,
            Envelope = Envelope.Pluck(0.6f, 0.01f), Gain = 0.6f, Seed = 42,
        });
        return Effect(c, "vo_boom");
    }

    /// <summary>Little vacuum cleaner: motor hum rising, with a breathy suck.</summary>
    public static AudioClip DustRemover()
    {
        var c = new SoundCanvas(1.6f);
        // The pitch sweep takes 0.5 s of the 1.2 s hold, so the motor climbs from 110 to 190 Hz
        // and then stays there.
        c.Play(0f, new Tone
        {
            Wave = Waveform.Saw, Frequency = 110f, EndFrequency = 190f, SweepTime = 0.5f, Hold = 1.2f,
            Envelope = new Envelope(0.2f, 0f, 1f, 0.3f), LowPass = 700f, Detune = 12f, Gain = 0.45f,
        });
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 1500f, Resonance = 0.7f, Hold = 1.2f,
            Envelope = new Envelope(0.35f, 0f, 1f, 0.3f), Gain = 0.5f, Seed = 43,
        });
        return Effect(c, "vo_dust_remover");
    }

    /// <summary>Two brush strokes: swish, swish.</summary>
    public static AudioClip PaintBrush()
    {
        var c = new SoundCanvas(0.7f);
        c.Play(0f, Swish(1800f, 3200f, 0.26f, seed: 44));
        // The second stroke starts at 0.3 s, after the first one's 0.26 s, and sweeps down instead
        // of up, so the brush seems to come back.
        c.Play(0.3f, Swish(3000f, 1700f, 0.3f, seed: 45));
        return Effect(c, "vo_paintbrush");
    }

    /// <summary>Shower: soft hiss with pattering drops.</summary>
    public static AudioClip Shower()
    {
        var c = new SoundCanvas(1.6f);
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 2800f, Resonance = 0.9f, Hold = 1.1f,
            Envelope = new Envelope(0.2f, 0f, 1f, 0.3f), Gain = 0.35f, Seed = 46,
        });
        // A new generator with a fixed seed on each call gives the same drops each time the clip
        // is built.
        var random = new Random(46);
        // Scatters 28 drops, starting from 0.1 s to just under 1.3 s, with 900 to 1799 as the
        // pitch argument. The time is drawn before the pitch, so changing the order or number of
        // draws changes the whole pattern.
        for (var i = 0; i < 28; i++)
            c.Play(0.1f + (float)random.NextDouble() * 1.2f, Bubble(900f + random.Next(900), 0.03f, 1.5f) with { Gain = 0.15f });
        return Effect(c, "vo_shower");
    }

    /// <summary>Silly cartoon boom: "bwoooing" falling, then a soft bump.</summary>
    public static AudioClip SpiderBoom()
    {
        var c = new SoundCanvas(1.0f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 130f, Hold = 0.45f,
            Envelope = new Envelope(0.01f, 0.2f, 0.7f, 0.1f), VibratoRate = 14f, VibratoDepth = 1.2f, LowPass = 2000f, Gain = 0.55f,
        });
        // The bump comes in at 0.5 s, as the falling tone, held for 0.45 s, is fading out.
        c.Play(0.5f, Thump(110f, 0.4f));
        c.Play(0.5f, new NoiseBurst { Color = NoiseColor.Brown, Cutoff = 400f, Hold = 0.3f, Envelope = Envelope.Pluck(0.3f), Gain = 0.4f, Seed = 47 });
        return Effect(c, "vo_spider_boom");
    }

    /// <summary>Squishy sponge: wet squelches with a bubble or two.</summary>
    public static AudioClip Sponge()
    {
        var c = new SoundCanvas(0.75f);
        for (var i = 0; i < 3; i++)
        {
            // Squelches start at 0, 0.2 and 0.4 s. The seed moves with i, giving 48, 49 and 50, so
            // the three don't repeat the same noise.
            c.Play(i * 0.2f, new NoiseBurst
            {
                Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 500f, EndCutoff = 1200f, Resonance = 4f, Hold = 0.1f,
                Envelope = new Envelope(0.02f, 0.05f, 0.6f, 0.06f), Gain = 0.8f, Seed = 48 + i,
            });
            // Each bubble trails its squelch by 0.05 s and is pitched higher than the last: 260,
            // 320, then 380.
            c.Play(i * 0.2f + 0.05f, Bubble(260f + i * 60f, 0.06f, 1.7f) with { Gain = 0.35f });
        }
        return Effect(c, "vo_spounge");
    }

    /// <summary>Window wiper: swish one way, squeak, swish back.</summary>
    public static AudioClip Wiper()
    {
        var c = new SoundCanvas(0.95f);
        c.Play(0f, Swish(900f, 2200f, 0.35f, seed: 51));
        // The squeak marks the turn: it begins at 0.33 s, as the first swish ends, and its hold
        // and fade are over by 0.43 s, before the return swish at 0.45 s.
        c.Play(0.33f, new Tone
        {
            Wave = Waveform.Sine, Frequency = 1100f, EndFrequency = 1300f, Hold = 0.06f, Envelope = new Envelope(0.01f, 0f, 1f, 0.04f),
            VibratoRate = 30f, VibratoDepth = 0.5f, Gain = 0.2f,
        });
        c.Play(0.45f, Swish(2200f, 900f, 0.4f, seed: 52));
        return Effect(c, "vo_viper");
    }

    /// <summary>Leaf snapped off: a rustle and a twangy pluck.</summary>
    public static AudioClip PluckLeaves()
    {
        var c = new SoundCanvas(0.4f);
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.White, Filter = FilterMode.BandPass, Cutoff = 3000f, Resonance = 1f, Hold = 0.08f,
            Envelope = new Envelope(0.01f, 0.06f, 0.3f, 0.05f), CrackleRate = 300f, CrackleDecay = 0.003f, Gain = 0.8f, Seed = 53,
        });
        // Starts at 0.06 s, inside the rustle's 0.08 s hold, so the snap seems to come out of the
        // leaves.
        c.Play(0.06f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 780f, EndFrequency = 420f, SweepTime = 0.08f, Hold = 0.18f,
            Envelope = Envelope.Pluck(0.18f), Gain = 0.5f,
        });
        return Effect(c, "vo_pluck_leaves");
    }

    /// <summary>Strawberry dropped on: a wet plop.</summary>
    public static AudioClip PutStrawberry()
    {
        var c = new SoundCanvas(0.35f);
        c.Play(0f, Bubble(220f, 0.1f, 3f) with { Gain = 0.7f });
        // Gain in a with expression replaces the helper's own level and does not scale it. Here it
        // keeps the thump below the bubble's 0.7.
        c.Play(0f, Thump(160f, 0.12f) with { Gain = 0.5f });
        return Effect(c, "vo_put_strawberry");
    }
}
