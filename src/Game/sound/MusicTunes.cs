/*
 * Composes the two looping background tunes from text patterns of eight steps to the bar. Each
 * canvas is sized from the sequencer, so tempo and bar count set the loop length. Melody, chord
 * list and drum patterns must all cover that same number of bars. TuneParts turns the chord names
 * into bass and chord patterns, and Music filters and levels the finished mix at a lower peak than
 * the effects.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>
/// The two background tunes. Both are drawn on looping canvases, so the tails of the last notes
/// wrap round under the first bar and the tune repeats without a seam.
/// </summary>
internal static class MusicTunes
{
    /// <summary>Bouncy kitchen tune in C, 120 bpm, 16 bars (32 s).</summary>
    public static AudioClip KitchenTune()
    {
        var seq = new StepSequencer(120f, 2);
        const int bars = 16;
        // A step is 60 / 120 / 2 = 0.25 s, so 16 * 8 = 128 steps make exactly 32 s. Any spare time
        // would be heard as a gap at each repeat.
        var c = new SoundCanvas(seq.Seconds(bars * 8), loops: true);
        ReadOnlySpan<string> chords = ["C", "G", "Am", "F", "C", "G", "F/G", "C", "F", "G", "Em", "Am", "F", "G", "Dm/G", "C"];

        // Each bar holds eight steps, counting holds and rests; the bar marks take no time. A
        // missing step would shift the rest of the tune against chords and drums.
        const string melody =
            "E5 - E5 G5 C6 - G5 - | D5 - D5 G5 B5 - G5 - | C5 - E5 A5 C6 - B5 A5 | A5 - G5 F5 E5 - D5 - |" +
            "E5 - E5 G5 C6 - G5 - | D5 - D5 G5 B5 - D6 - | C6 - A5 F5 B5 - G5 - | C6 - - - G5 E5 C5 . |" +
            "A5 - A5 C6 A5 - F5 - | B5 - B5 D6 B5 - G5 - | G5 - E5 G5 B5 - G5 E5 | A5 - C6 - A5 - E5 - |" +
            "F5 - A5 C6 D6 - C6 A5 | G5 - B5 D6 G5 - A5 B5 | C6 - A5 F5 D5 - B4 D5 | C5 - E5 G5 C6 - - . |";
        var lead = new Tone
        {
            Wave = Waveform.Square, PulseWidth = 0.3f, Envelope = new Envelope(0.01f, 0.15f, 0.6f, 0.08f), LowPass = 2400f,
            VibratoRate = 5.5f, VibratoDepth = 0.1f, VibratoDelay = 0.2f, Gain = 0.26f,
        };
        seq.PlayNotes(c, melody, lead);
        // A marimba an octave down doubles the tune softly.
        seq.PlayNotes(c, melody, Marimba(0f, 0.3f) with { Gain = 0.2f }, transpose: -12);

        seq.PlayNotes(c, TuneParts.Bass(chords, octave: 2), Pluck(0f, 0.35f) with { LowPass = 900f, Gain = 0.55f });
        seq.PlayNotes(c, TuneParts.OffbeatChords(chords, octave: 4), Pluck(0f, 0.18f) with { Gain = 0.22f });

        // The drums get a looping canvas of equal length, so their tails wrap at the same point as
        // the tune's.
        var drums = new SoundCanvas(c.Seconds, loops: true);
        var kick = TuneParts.Repeat("x . . . x . . . ", bars);
        var snare = TuneParts.Repeat(". . x . . . x . ", bars);
        var shaker = TuneParts.Repeat(". o . o . o . x ", bars);
        // The tempo must match seq above, or the drums drift away from the tune.
        var drumSeq = new StepSequencer(120f, 2);
        drumSeq.PlayHits(drums, kick, Thump(120f, 0.16f) with { Gain = 0.45f });
        drumSeq.PlayHits(drums, snare, Clap(1700f, 90) with { Gain = 0.25f });
        drumSeq.PlayHits(drums, shaker, Tick(5200f, 0.035f, seed: 91) with { Gain = 0.12f, Resonance = 1f });
        // Mixed in before Music, so the peak level is set for tune and drums together.
        c.Mix(drums);
        return Music(c, "bg_tune");
    }

    /// <summary>Calm music-box tune in F for the menus, 92 bpm, 8 bars.</summary>
    public static AudioClip MenuTune()
    {
        var seq = new StepSequencer(92f, 2) { Gate = 0.95f };
        const int bars = 8;
        // At 60 / 92 / 2 = 0.326 s a step, the 64 steps last about 20.9 s.
        var c = new SoundCanvas(seq.Seconds(bars * 8), loops: true);
        ReadOnlySpan<string> chords = ["F", "Dm", "Bb", "C", "F", "Dm", "Gm/C", "F"];

        const string melody =
            "A5 - C6 - A5 - F5 - | D6 - C6 - A5 - F5 - | D5 - F5 - Bb5 - A5 G5 | G5 - - - E5 - C5 - |" +
            "A5 - C6 - F6 - E6 D6 | C6 - A5 - F5 - D5 - | G5 - Bb5 - E5 - G5 - | F5 - - - . . . . |";
        seq.PlayNotes(c, melody, Bell(0f, 0.9f) with { Gain = 0.35f, FmIndex = 0.12f });
        // The slow 0.35 s rise and 0.6 s fall let neighbouring chords melt into each other.
        var pad = new Tone
        {
            Wave = Waveform.Triangle, Envelope = Envelope.Pad(0.35f, 0.6f), LowPass = 1200f, Detune = 6f, Gain = 0.3f,
        };
        seq.PlayNotes(c, TuneParts.HeldChords(chords, octave: 4), pad);
        seq.PlayNotes(c, TuneParts.HeldBass(chords, octave: 2), new Tone
        {
            Wave = Waveform.Sine, Envelope = new Envelope(0.02f, 0.8f, 0.5f, 0.3f), Gain = 0.5f,
        });
        var shaker = TuneParts.Repeat(". . o . . . o . ", bars);
        seq.PlayHits(c, shaker, Tick(4000f, 0.05f, seed: 92) with { Gain = 0.06f, Resonance = 0.8f });
        // The delay is taken from the step length, three steps or about 0.98 s, so the echo stays
        // in rhythm if the tempo changes.
        return Music(c.Echo(seq.StepSeconds * 3f, 0.2f, 0.5f), "bg_tune_2");
    }
}
