/*
 * Synthesises the celebration clips in code instead of loading recordings. Each clip method opens
 * a SoundCanvas of a fixed length in seconds, lays tones, bells, claps or noise on it at chosen
 * start times, and passes it to Effect with the clip's name. Those names are the strings scene
 * code asks for, such as "cheer_1" in SoundManagerKit, so a rename has to be made on both sides.
 * Random details come from generators with fixed seeds, which keeps a clip the same each time it
 * is built. Sparkles is the shared helper that scatters tinkles over a canvas its caller owns.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Cheers, stars and sparkles: each one a different little party.</summary>
internal static class CelebrationSounds
{
    /// <summary>"Woo-hoo!": a whistle that swoops up and back, two claps, then a marimba chord.</summary>
    public static AudioClip Cheer1()
    {
        var c = new SoundCanvas(1.3f);
        var whistle = new Tone
        {
            Wave = Waveform.Sine, Frequency = Hz("G5"), EndFrequency = Hz("D6"), SweepTime = 0.15f, Hold = 0.18f,
            Envelope = new Envelope(0.02f, 0f, 1f, 0.05f), VibratoRate = 7f, VibratoDepth = 0.2f, Gain = 0.4f,
        };
        c.Play(0f, whistle);
        // The copy keeps the first whistle's wave, sweep time, envelope and vibrato; only the
        // pitches and hold change, so this one falls from A5 to E5 where the first rose.
        c.Play(0.26f, whistle with { Frequency = Hz("A5"), EndFrequency = Hz("E5"), Hold = 0.22f });
        c.Play(0.5f, Clap(1500f, 11) with { Gain = 0.5f });
        c.Play(0.62f, Clap(1700f, 12) with { Gain = 0.5f });
        // Marimba gets 0 as its pitch because Chord takes the real pitches as separate arguments.
        // The chord starts at 0.62, together with the second clap.
        c.Chord(0.62f, Marimba(0f, 0.6f) with { Gain = 0.8f }, Hz("C5"), Hz("E5"), Hz("G5"), Hz("C6"));
        return Effect(c, "cheer_1");
    }

    /// <summary>Kazoo band "yaaay!" that scoops up.</summary>
    public static AudioClip Cheer2()
    {
        var c = new SoundCanvas(1.0f);
        // The cast gives the bracketed list a type, which foreach needs before it can loop over
        // it.
        foreach (var note in (ReadOnlySpan<string>)["C5", "E5", "G5"])
        {
            var hz = Hz(note);
            // Each voice starts at 0.8 of its note and glides for 0.18 seconds, which makes the
            // scoop: C5, about 523 Hz, begins near 419 Hz. The end pitch is not set here, so it
            // stays as Kazoo made it.
            c.Play(0f, Kazoo(hz, 0.7f) with { Frequency = hz * 0.8f, SweepTime = 0.18f, Gain = 0.3f });
        }
        return Effect(c, "cheer_2");
    }

    /// <summary>Little horn fanfare: ta-ta-ta-taaa, ta-taaa.</summary>
    public static AudioClip Cheer3()
    {
        var c = new SoundCanvas(1.35f);
        var seq = new StepSequencer(150f, 4) { Gate = 0.8f };
        // The horn is only a template with no pitch of its own; the pattern names the notes, and
        // the plus sign puts two in one step.
        seq.PlayNotes(c, "G4 C5 E5 G5 - - E5 G5+C5 - - - -", Horn(0f, 0f));
        return Effect(c, "cheer_3");
    }

    /// <summary>Slide whistle up, a pop, sparkles on top.</summary>
    public static AudioClip Cheer4()
    {
        var c = new SoundCanvas(1.2f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Sine, Frequency = 400f, EndFrequency = 1300f, Hold = 0.45f, SweepTime = 0.5f,
            Envelope = new Envelope(0.05f, 0f, 1f, 0.06f), VibratoRate = 6f, VibratoDepth = 0.2f, Gain = 0.5f,
        });
        // Draws the pop onto this same canvas at 0.5, just as the whistle's half-second sweep
        // ends; the sparkles follow from 0.55.
        UiSounds.PopCanvas(0f, 300f, 0.5f, c);
        Sparkles(c, 0.55f, 0.55f, 8, seed: 4);
        return Effect(c, "cheer_4");
    }

    /// <summary>Bells tumble down a pentatonic scale, then ring a chord.</summary>
    public static AudioClip Cheer5()
    {
        var c = new SoundCanvas(1.5f);
        // Notes sound in the order listed, so going from high to low makes the tumble. Six notes
        // 0.075 apart put the last start at 0.375, ahead of the chord at 0.5.
        c.Arpeggio(0f, 0.075f, Bell(0f, 0.35f) with { Gain = 0.35f }, Hz("A6"), Hz("G6"), Hz("E6"), Hz("D6"), Hz("C6"), Hz("A5"));
        c.Chord(0.5f, Bell(0f, 0.9f), Hz("C6"), Hz("E6"), Hz("G6"));
        return Effect(c, "cheer_5");
    }

    /// <summary>"Ta-daaa!": a short chord, then a long bright one.</summary>
    public static AudioClip Cheer6()
    {
        var c = new SoundCanvas(1.25f);
        // Shared template for both chords, which keeps their tone colour alike; each use sets its
        // own hold, and the long one adds delayed vibrato and a high F5.
        var stab = new Tone
        {
            Wave = Waveform.Square, PulseWidth = 0.3f, Envelope = new Envelope(0.008f, 0.1f, 0.7f, 0.12f), LowPass = 2000f,
            Detune = 7f, Gain = 0.5f,
        };
        c.Chord(0f, stab with { Hold = 0.1f }, Hz("F4"), Hz("A4"), Hz("C5"));
        c.Chord(0.2f, stab with { Hold = 0.7f, VibratoRate = 5.5f, VibratoDepth = 0.15f, VibratoDelay = 0.2f }, Hz("F4"), Hz("A4"), Hz("C5"), Hz("F5"));
        c.Play(0.2f, Thump(110f, 0.25f) with { Gain = 0.5f });
        return Effect(c, "cheer_6");
    }

    /// <summary>A fountain of bubbles rising to a ding.</summary>
    public static AudioClip Cheer7()
    {
        var c = new SoundCanvas(1.1f);
        var random = new Random(7);
        for (var i = 0; i < 9; i++)
            c.Play(i * 0.055f, Bubble(350f + i * 70f + random.Next(40), 0.07f, 1.8f) with { Gain = 0.45f });
        c.Play(0.52f, Bell(Hz("G6"), 0.5f));
        c.Play(0.52f, Bell(Hz("C6"), 0.5f) with { Gain = 0.3f });
        return Effect(c, "cheer_7");
    }

    /// <summary>
    /// A strong E6 bell with a quiet B6 over it, then a soft upward run whose last note starts at
    /// 0.215. Echo comes last so that it covers all the notes already drawn.
    /// </summary>
    public static AudioClip Star()
    {
        var c = new SoundCanvas(0.9f);
        c.Play(0f, Bell(Hz("E6"), 0.7f));
        c.Play(0f, Bell(Hz("B6"), 0.5f) with { Gain = 0.25f });
        c.Arpeggio(0.08f, 0.045f, Bell(0f, 0.25f) with { Gain = 0.15f }, Hz("E6"), Hz("G#6"), Hz("B6"), Hz("E7"));
        return Effect(c.Echo(0.11f, 0.25f), "star");
    }

    /// <summary>
    /// The short twinkle TouchSparkles plays by name on a tap: ten tinkles over 0.45 seconds,
    /// echoed once all are drawn.
    /// </summary>
    public static AudioClip Sparkle()
    {
        var c = new SoundCanvas(0.75f);
        Sparkles(c, 0f, 0.45f, 10, seed: 21);
        return Effect(c.Echo(0.09f, 0.3f), "sparkle");
    }

    /// <summary>Random tinkles from a pentatonic scale high up.</summary>
    public static void Sparkles(SoundCanvas c, float at, float spread, int count, int seed)
    {
        // Note numbers in semitones: steps of 2, 2, 3, 2 and 3 make a major pentatonic scale, with
        // 96 an octave above 84.
        ReadOnlySpan<int> scale = [84, 86, 88, 91, 93, 96];
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // Splits the spread into equal slots and delays each tinkle by up to 0.03 seconds, so
            // it sounds loose but not clumped. With a spread of 0.45 and a count of 10, slots are
            // 0.045 apart and the last starts between 0.405 and 0.435. A count of 0 draws nothing,
            // as the loop never reaches the division.
            var when = at + spread * i / count + (float)random.NextDouble() * 0.03f;
            // Draws run in a fixed order per tinkle: delay, pitch, then gain. Adding or moving one
            // changes every later tinkle for the same seed.
            c.Play(when, Bell(Note.Frequency(scale[random.Next(scale.Length)]), 0.18f) with { Gain = 0.12f + 0.1f * (float)random.NextDouble() });
        }
    }

    /// <summary>Glittery sprinkle for star bursts.</summary>
    public static AudioClip Particle1()
    {
        var c = new SoundCanvas(0.6f);
        c.Play(0f, Swish(2000f, 4200f, 0.3f, seed: 31) with { Gain = 0.15f });
        Sparkles(c, 0.02f, 0.3f, 7, seed: 32);
        return Effect(c, "particle_1");
    }

    /// <summary>Whoosh up with a shimmer on top.</summary>
    public static AudioClip Particle2()
    {
        var c = new SoundCanvas(0.6f);
        c.Play(0f, Swish(500f, 3500f, 0.45f, seed: 33));
        c.Play(0.05f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 600f, EndFrequency = 1800f, Hold = 0.3f,
            Envelope = new Envelope(0.1f, 0f, 1f, 0.15f), TremoloRate = 18f, TremoloDepth = 0.6f, Gain = 0.25f,
        });
        return Effect(c, "particle_2");
    }

    /// <summary>A little cluster of pops, like confetti cannons.</summary>
    public static AudioClip Particle3()
    {
        var c = new SoundCanvas(0.45f);
        UiSounds.PopCanvas(0f, 260f, 0f, c);
        // Pitch rises with each pop while the gaps shrink from 0.09 to 0.07, so the cluster seems
        // to speed up.
        UiSounds.PopCanvas(0f, 340f, 0.09f, c);
        UiSounds.PopCanvas(0f, 420f, 0.16f, c);
        return Effect(c, "particle_3");
    }

    /// <summary>A small crowd clapping: hundreds of single claps, swelling and fading.</summary>
    public static AudioClip Applause()
    {
        const float seconds = 3f;
        var c = new SoundCanvas(seconds);
        var random = new Random(99);
        for (var i = 0; i < 260; i++)
        {
            // Denser in the middle: start times follow a gentle hump.
            var u = (float)(random.NextDouble() + random.NextDouble()) / 2f;
            // Start times end 0.1 seconds before the canvas does, leaving the latest claps some
            // room to sound.
            var when = u * (seconds - 0.1f);
            // Pitch, loudness and noise seed differ from clap to clap, so they sound like many
            // hands and not one sample repeated.
            var clap = Clap(900f + random.Next(1400), seed: i + 1) with { Gain = 0.25f + 0.25f * (float)random.NextDouble() };
            c.Play(when, clap);
        }
        // A quiet bed of filtered noise under the claps fills the gaps between them.
        c.Play(0f, new NoiseBurst
        {
            Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 1500f, Resonance = 0.8f, Hold = 2.2f,
            Envelope = new Envelope(0.5f, 0f, 1f, 0.7f), Gain = 0.1f, Seed = 7,
        });
        return Effect(c, "applause");
    }
}
