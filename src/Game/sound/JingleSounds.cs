/*
 * Composes six short tunes by playing text patterns on a canvas through a StepSequencer. Each part
 * of a tune reads its pattern from step 0, so parts stay together only while their steps line up.
 * A step lasts 60 / bpm / steps per beat seconds, and the canvas must cover the steps plus the
 * tail of the last note. Pitches come from the patterns, which is why the presets are built with 0
 * Hz. Effect runs last, so it levels the finished mix.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Short tunes for a finished task (1-2 s) and a finished level (2-3 s).</summary>
internal static class JingleSounds
{
    public static AudioClip Task1()
    {
        var c = new SoundCanvas(1.3f);
        // A step is 60 / 140 / 4 = 0.107 s, so the 12 steps take 1.29 s of the 1.3 s canvas.
        var seq = new StepSequencer(140f, 4);
        seq.PlayNotes(c, "C5 D5 E5 G5 . C6 - - - - - -", Marimba(0f, 0.45f));
        // Five rests hold the chord back until step 5, where the melody reaches its long C6.
        seq.PlayNotes(c, ". . . . . C4+E4+G4 - - - - - -", Pluck(0f, 0.6f) with { Gain = 0.45f });
        return Effect(c, "task_1");
    }

    public static AudioClip Task2()
    {
        var c = new SoundCanvas(1.5f);
        var seq = new StepSequencer(120f, 4);
        seq.PlayNotes(c, "G5 . E5 . C6 - - - - - - -", Bell(0f, 0.6f));
        seq.PlayNotes(c, "C4 . . . C3+G3 - - - - - - -", Pluck(0f, 0.7f) with { Gain = 0.4f });
        // The echo comes 0.25 s later, two steps of 0.125 s, so it stays in rhythm. It is added
        // before Effect so that the repeats count in the levelling.
        return Effect(c.Echo(0.25f, 0.25f), "task_2");
    }

    public static AudioClip Task3()
    {
        var c = new SoundCanvas(1.65f);
        // Six steps of 0.23 s end at 1.38 s, leaving about 0.27 s for the tails.
        var seq = new StepSequencer(130f, 2) { Gate = 0.7f };
        seq.PlayNotes(c, "C4+E4+G4 F4+A4+C5 G4+B4+D5 C4+E4+G4+C5 - -", Pluck(0f, 0.5f) with { Gain = 0.7f });
        seq.PlayNotes(c, "E5 F5 G5 C6 - -", Marimba(0f, 0.5f) with { Gain = 0.45f });
        seq.PlayHits(c, "x x x x . .", Thump(120f, 0.15f) with { Gain = 0.35f });
        return Effect(c, "task_3");
    }

    /// <summary>Flute-ish tune with a wobble.</summary>
    public static AudioClip Task4()
    {
        var c = new SoundCanvas(1.85f);
        var seq = new StepSequencer(132f, 2) { Gate = 0.9f };
        var flute = new Tone
        {
            Wave = Waveform.Triangle, Envelope = new Envelope(0.03f, 0.1f, 0.75f, 0.1f), VibratoRate = 5.5f, VibratoDepth = 0.15f,
            VibratoDelay = 0.12f, LowPass = 3000f, Gain = 0.55f,
        };
        seq.PlayNotes(c, "E5 G5 A5 G5 C6 - - .", flute);
        seq.PlayNotes(c, "C4+G4 - F4+A4 - E4+G4+C5 - - .", Pluck(0f, 0.9f) with { Gain = 0.35f });
        return Effect(c, "task_4");
    }

    /// <summary>Full little band: melody, chords, bass, drums, sparkles at the end.</summary>
    public static AudioClip Level1()
    {
        var c = new SoundCanvas(2.85f);
        var seq = new StepSequencer(132f, 4);
        seq.PlayNotes(c, "C5 . E5 . G5 . C6 . B5 . G5 . A5 - B5 - C6 - - - - -", Horn(0f, 0f) with { Gain = 0.4f });
        seq.PlayNotes(c, "C4+E4+G4 - - - - - - - G3+B3+D4 - - - F4+A4 - - - C4+E4+G4 - - - - -", Pluck(0f, 0.5f) with { Gain = 0.4f });
        // The low-pass drops from Pluck's 2500 Hz to 900 Hz, keeping the bass line out of the way
        // of the chords.
        seq.PlayNotes(c, "C3 . . . G2 . . . G3 . . . F3 . . . C3 - - - - -", Pluck(0f, 0.4f) with { LowPass = 900f, Gain = 0.6f });
        seq.PlayHits(c, "x . . . x . . . x . . . x . x . x . . . . . . .", Thump(130f, 0.16f) with { Gain = 0.45f });
        // Starts just ahead of the final C6, which falls on step 16 at 16 * 0.1136 = 1.82 s.
        CelebrationSounds.Sparkles(c, 1.75f, 0.6f, 9, seed: 5);
        return Effect(c, "level_1");
    }

    /// <summary>Kazoo and marimba parade, ending on a big chord.</summary>
    public static AudioClip Level2()
    {
        var c = new SoundCanvas(2.9f);
        var seq = new StepSequencer(120f, 4);
        seq.PlayNotes(c, "G4 . G4 A4 B4 . G4 . D5 . B4 . G5 - - - - - - - -", Marimba(0f, 0.4f));
        // Twelve rests keep the kazoo silent until the closing chord at 12 * 0.125 = 1.5 s,
        // together with the melody's last G5.
        seq.PlayNotes(c, ". . . . . . . . . . . . G4+B4+D5 - - - - - - - -", Kazoo(0f, 0f) with { Gain = 0.3f });
        seq.PlayNotes(c, "G2 . . . D3 . . . G2 . . . G2 - - - - - - - -", Pluck(0f, 0.4f) with { LowPass = 800f, Gain = 0.6f });
        seq.PlayHits(c, "x . o . x . o . x . o . x . . .", Thump(120f, 0.18f) with { Gain = 0.4f });
        seq.PlayHits(c, ". . x . . . x . . . x . . . . .", Clap(1600f, 4) with { Gain = 0.3f });
        CelebrationSounds.Sparkles(c, 1.55f, 0.9f, 12, seed: 8);
        return Effect(c, "level_2");
    }
}
