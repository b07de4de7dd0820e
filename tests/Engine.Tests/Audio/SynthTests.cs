/*
 * Checks the sound synthesis from single oscillator samples up to whole rendered canvases. Most
 * tests render into a buffer and then bound its RMS, peak, frequency or brightness through
 * SignalProbe and Dynamics, because exact sample values would tie them to one implementation.
 * Exact equality is kept for silence, repeatability and values that must pass through untouched.
 * Time windows are turned into sample offsets with Rate, so that constant has to match the rate a
 * SoundCanvas renders at.
 */
using PipKitchen.Engine.Audio.Synth;

namespace PipKitchen.Engine.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Used for every conversion from seconds to samples here. The tone test pins it to the canvas
    /// by expecting 2 * Rate samples from two seconds.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>
    /// The last value is the RMS of a wave with peak 1: 0.707 for a sine, 0.577 for triangle and
    /// saw, 1 for an even square. A square of width 0.25 must still average zero, so it sits at 1
    /// for a quarter of the cycle and -1/3 for the rest, which gives sqrt(0.25 + 0.75 / 9) = 0.577.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.5f, 0.707f)]
    [InlineData(Waveform.Triangle, 0.5f, 0.577f)]
    [InlineData(Waveform.Saw, 0.5f, 0.577f)]
    [InlineData(Waveform.Square, 0.5f, 1.0f)]
    [InlineData(Waveform.Square, 0.25f, 0.577f)]
    public void Oscillators_are_centred_in_range_and_at_the_right_pitch(Waveform wave, float width, float expectedRms)
    {
        var samples = new float[Rate];
        // The phase is passed in cycles and keeps growing to 220, so the oscillator has to wrap it
        // itself. The third argument is the phase step per sample.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Oscillator.Sample(wave, 220f * i / Rate, 220f / Rate, width);

        Assert.True(SignalProbe.AllFinite(samples));
        // The margin above 1 leaves room for a small overshoot at the edges of saw and square.
        Assert.All(samples, s => Assert.InRange(s, -1.1f, 1.1f));
        Assert.InRange(SignalProbe.Mean(samples), -0.01f, 0.01f);
        Assert.InRange(SignalProbe.Rms(samples), expectedRms - 0.04f, expectedRms + 0.04f);
        // The buffer lasts exactly one second, so the crossing count is the frequency in hertz.
        Assert.InRange(SignalProbe.Frequency(samples, Rate), 218f, 222f);
    }

    [Fact]
    public void Adsr_rises_decays_to_sustain_holds_and_releases_to_zero()
    {
        // Attack 0.1 s, decay 0.2 s to a sustain level of 0.5, release 0.3 s. Level takes the time
        // since the note began and how long it is held, here 1 s. Linear segments make the
        // midpoints easy to work out: 0.05 s is half the attack (0.5), 0.2 s half the decay
        // (0.75), and 1.15 s half the release from 0.5 (0.25).
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.3f, EnvelopeCurve.Linear);
        Assert.Equal(0f, env.Level(0f, 1f), 3);
        Assert.Equal(0.5f, env.Level(0.05f, 1f), 2);
        Assert.Equal(1f, env.Level(0.1f, 1f), 2);
        Assert.Equal(0.75f, env.Level(0.2f, 1f), 2);
        Assert.Equal(0.5f, env.Level(0.6f, 1f), 3);
        Assert.Equal(0.25f, env.Level(1.15f, 1f), 2);
        Assert.Equal(0f, env.Level(1.3f, 1f), 3);
        // A time before the note starts is silent, not an extrapolated attack.
        Assert.Equal(0f, env.Level(-0.1f, 1f));
        // Length is hold plus release, 1 + 0.3.
        Assert.Equal(1.3f, env.Length(1f), 4);
    }

    [Fact]
    public void Exponential_envelope_falls_steadily_to_silence_and_a_short_hold_cuts_in_smoothly()
    {
        var pluck = Envelope.Pluck(0.5f);
        var previous = 1f;
        // Starts after time zero so that the onset isn't compared, then walks the whole length in
        // 10 ms steps. The tolerance of 1e-5 only absorbs float rounding.
        for (var t = 0.01f; t < pluck.Length(0.5f); t += 0.01f)
        {
            var level = pluck.Level(t, 0.5f);
            Assert.True(level <= previous + 1e-5f, $"level rose at {t}");
            previous = level;
        }
        Assert.True(pluck.Level(0.1f, 0.5f) < 0.5f, "exponential decay drops quickly at first");
        Assert.Equal(0f, pluck.Level(pluck.Length(0.5f), 0.5f), 4);

        // Released early: continuous at the release point, then gone.
        var held = pluck.Level(0.1f, 0.1f);
        // A tenth of a millisecond after the release the level may barely differ; a jump here
        // would be heard as a click.
        Assert.Equal(held, pluck.Level(0.1001f, 0.1f), 2);
        // With a hold of 0.1 s the sound must be gone 0.125 s after the release, although the
        // decay was set up for 0.5 s.
        Assert.Equal(0f, pluck.Level(0.1f + 0.125f, 0.1f), 4);
    }

    [Fact]
    public void Tone_lands_at_its_time_with_its_length_and_sweeps_its_pitch()
    {
        var canvas = new SoundCanvas(2f);
        // Starting at 0.5 s, the 0.8 s hold and 0.1 s release end the tone at 1.4 s. The silence
        // check therefore begins at 1.45 s.
        var tone = new Tone { Frequency = 300f, EndFrequency = 1200f, Hold = 0.8f, Envelope = Envelope.Pad(0.01f, 0.1f), Gain = 0.5f };
        canvas.Play(0.5f, tone);
        var s = canvas.Samples;

        Assert.Equal(2 * Rate, s.Length);
        Assert.True(SignalProbe.AllFinite(s));
        // Exact zero is right here: nothing may be written before the start time, not even a
        // rounding residue.
        Assert.Equal(0f, SignalProbe.Rms(s.AsSpan(0, Rate / 2)));
        Assert.Equal(0f, SignalProbe.Rms(s.AsSpan((int)(1.45f * Rate))));
        // Both windows last 0.1 s, so a crossing counts for 10 Hz, and the pitch moves while it is
        // measured. The wide ranges allow for both, yet still tell the start of the sweep from its
        // end.
        var early = SignalProbe.Frequency(s.AsSpan((int)(0.52f * Rate), Rate / 10), Rate);
        var late = SignalProbe.Frequency(s.AsSpan((int)(1.25f * Rate), Rate / 10), Rate);
        Assert.InRange(early, 280f, 420f);
        Assert.InRange(late, 950f, 1250f);
        // The peak has to follow Gain, 0.5, which also shows that the envelope reaches full level.
        Assert.InRange(Dynamics.Peak(s), 0.45f, 0.51f);
    }

    [Fact]
    public void Chord_and_vibrato_and_fm_stay_finite_and_bounded()
    {
        var canvas = new SoundCanvas(1f);
        // Turns on vibrato, FM, detune, low-pass and tremolo together, so that a NaN or runaway
        // level from their interplay shows up. The lower bounds on peak and RMS keep a silent
        // result from passing.
        var tone = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.6f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.2f), VibratoRate = 6f, VibratoDepth = 0.5f,
            FmRatio = 3.5f, FmIndex = 1f, FmDecay = 0.2f, Detune = 10f, LowPass = 2000f, TremoloRate = 5f, TremoloDepth = 0.5f, Gain = 0.6f,
        };
        canvas.Chord(0f, tone, Note.Frequency("C4"), Note.Frequency("E4"), Note.Frequency("G4"));
        Assert.True(SignalProbe.AllFinite(canvas.Samples));
        Assert.InRange(Dynamics.Peak(canvas.Samples), 0.1f, 1.2f);
        Assert.True(SignalProbe.Rms(canvas.Samples) > 0.05f);
    }

    [Fact]
    public void Noise_is_repeatable_pink_is_duller_than_white_and_filters_shape_it()
    {
        // Only colour, filter, cutoff and seed vary between bursts, so a difference in brightness
        // comes from them alone.
        NoiseBurst Burst(NoiseColor color, FilterMode filter, float cutoff, int seed = 3) => new()
        {
            Color = color, Filter = filter, Cutoff = cutoff, Hold = 0.5f, Envelope = Envelope.Pad(0.01f, 0.01f), Gain = 0.5f, Seed = seed,
        };
        // Each render gets a new canvas, since Play would otherwise mix the burst into earlier
        // sound.
        float[] Render(NoiseBurst b) => new SoundCanvas(0.6f).Play(0f, b).Samples;

        // The same seed must give the same samples one for one, and another seed must not.
        Assert.Equal(Render(Burst(NoiseColor.White, FilterMode.None, 0f)), Render(Burst(NoiseColor.White, FilterMode.None, 0f)));
        Assert.NotEqual(Render(Burst(NoiseColor.White, FilterMode.None, 0f)), Render(Burst(NoiseColor.White, FilterMode.None, 0f, seed: 4)));

        // Brightness is a ratio and doesn't depend on level, so colours and filters that change
        // the loudness can still be compared.
        var white = SignalProbe.Brightness(Render(Burst(NoiseColor.White, FilterMode.None, 0f)));
        var pink = SignalProbe.Brightness(Render(Burst(NoiseColor.Pink, FilterMode.None, 0f)));
        var brown = SignalProbe.Brightness(Render(Burst(NoiseColor.Brown, FilterMode.None, 0f)));
        var low = SignalProbe.Brightness(Render(Burst(NoiseColor.White, FilterMode.LowPass, 500f)));
        var high = SignalProbe.Brightness(Render(Burst(NoiseColor.White, FilterMode.HighPass, 8000f)));
        Assert.True(pink < white * 0.8f, $"pink {pink} white {white}");
        Assert.True(brown < pink, $"brown {brown} pink {pink}");
        Assert.True(low < white * 0.2f, $"low {low}");
        Assert.True(high > white, $"high {high}");
        foreach (var color in new[] { NoiseColor.White, NoiseColor.Pink, NoiseColor.Brown })
            Assert.InRange(Dynamics.Peak(Render(Burst(color, FilterMode.None, 0f))), 0.05f, 1f);
    }

    [Fact]
    public void Band_pass_keeps_its_centre_and_cuts_far_frequencies()
    {
        float Through(float hz)
        {
            // A new filter for each frequency, because it carries state from one sample to the
            // next.
            var filter = new StateVariableFilter(1000f, 2f, Rate);
            var input = SignalProbe.Sine(hz, 0.5f);
            for (var i = 0; i < input.Length; i++) input[i] = filter.Process(input[i], FilterMode.BandPass);
            // Skips the first 0.1 s, where the filter is still settling.
            return SignalProbe.Rms(input.AsSpan(Rate / 10));
        }

        // A full-scale sine has an RMS of 0.707, so this range means a gain of about 1 at the
        // centre frequency. The two checks below are a decade away on either side.
        Assert.InRange(Through(1000f), 0.65f, 0.75f);
        Assert.True(Through(100f) < 0.05f);
        Assert.True(Through(10000f) < 0.05f);

        var onePole = new OnePoleFilter(500f, Rate);
        var high = SignalProbe.Sine(8000f, 0.2f);
        for (var i = 0; i < high.Length; i++) high[i] = onePole.LowPass(high[i]);
        // A one-pole low-pass weakens a tone 16 times above its cutoff to about 1/16, here 0.707 /
        // 16 = 0.044. The first 1000 samples are left out as settling time.
        Assert.True(SignalProbe.Rms(high.AsSpan(1000)) < 0.06f);
    }

    /// <summary>
    /// Note numbers follow 12 * (octave + 1) + semitone: Bb3 is 48 + 10 = 58. A name without an
    /// octave means octave 4, letter case doesn't matter, and a bare number is taken as it is. C-1
    /// and G9 are the ends of the range 0 to 127.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("E", 64)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("60", 60)]
    public void Note_names_and_numbers_parse(string text, int midi)
    {
        Assert.True(Note.TryParse(text, out var parsed));
        Assert.Equal(midi, parsed);
    }

    /// <summary>
    /// C10 would be 132 and G#9 128, so they are well formed but out of range. "C4x" shows that
    /// trailing text is refused, not ignored. TryParse reports all of these with false, while Midi
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C10")]
    [InlineData("G#9")]
    [InlineData("128")]
    [InlineData("C4x")]
    public void Bad_note_names_are_refused(string text)
    {
        Assert.False(Note.TryParse(text, out _));
        Assert.Throws<FormatException>(() => Note.Midi(text));
    }

    [Fact]
    public void Note_frequencies_follow_equal_temperament()
    {
        Assert.Equal(440f, Note.Frequency("A4"), 2);
        // Nine semitones below A4: 440 * 2^(-9/12) = 261.63.
        Assert.Equal(261.63f, Note.Frequency(60), 1);
        Assert.Equal(880f, Note.Frequency("A5"), 2);
    }

    [Fact]
    public void Sequencer_places_notes_on_steps_holds_ties_and_rests()
    {
        // 120 beats a minute with two steps per beat gives 0.25 s per step. The gate of 0.5 sounds
        // each note for half its length, ties included.
        var seq = new StepSequencer(120f, 2) { Gate = 0.5f };
        Assert.Equal(0.25f, seq.StepSeconds, 4);
        var canvas = new SoundCanvas(seq.Seconds(8));
        var organ = new Tone { Wave = Waveform.Sine, Envelope = Envelope.Pad(0.005f, 0.005f), Gain = 0.5f };

        // Eight steps: the bar line takes no time. A dash lengthens the note before it, a dot is a
        // rest, and a plus sign stacks notes on one step.
        var steps = seq.PlayNotes(canvas, "A4 - - . | C5+E5 . 60 .", organ);

        Assert.Equal(8, steps);
        float Loudness(float fromStep, float toStep)
            => SignalProbe.Rms(canvas.Samples.AsSpan((int)(fromStep * 0.25f * Rate), (int)((toStep - fromStep) * 0.25f * Rate)));
        // The tied A4 spans three steps and sounds for 1.5 of them. The windows stop at 1.4 and
        // resume at 1.55 to stay clear of the 5 ms release.
        Assert.True(Loudness(0f, 1.4f) > 0.3f, "the tied A4 is held for half of three steps");
        Assert.True(Loudness(1.55f, 3.9f) < 0.01f, "then silence through the rest");
        Assert.True(Loudness(4f, 4.4f) > 0.3f, "the chord");
        Assert.True(Loudness(5f, 5.9f) < 0.01f);
        Assert.True(Loudness(6f, 6.4f) > 0.3f, "MIDI 60");
        // Reads 0.05 s to 0.3 s, well inside the 0.375 s that A4 sounds. One crossing is worth 4
        // Hz in this window.
        Assert.InRange(SignalProbe.Frequency(canvas.Samples.AsSpan(Rate / 20, Rate / 4), Rate), 430f, 450f);

        Assert.Throws<FormatException>(() => seq.PlayNotes(canvas, "C4 Q9", organ));
    }

    [Fact]
    public void Hit_patterns_use_x_o_and_dots()
    {
        var seq = new StepSequencer(120f, 4);
        var canvas = new SoundCanvas(seq.Seconds(4));
        var hit = new NoiseBurst { Hold = 0.02f, Envelope = Envelope.Pluck(0.02f), Gain = 0.5f };
        // Both the bar line and the space are skipped, leaving four steps. The return value counts
        // steps, rests included, not hits.
        Assert.Equal(4, seq.PlayHits(canvas, "x.|o .", hit));
        float Step(int i) => Dynamics.Peak(canvas.Samples.AsSpan((int)(i * seq.StepSeconds * Rate), (int)(seq.StepSeconds * Rate)));
        Assert.True(Step(0) > 0.1f);
        Assert.Equal(0f, Step(1));
        // An "o" is a softer hit than an "x", but not a silent one.
        Assert.InRange(Step(2), Step(0) * 0.2f, Step(0) * 0.8f);
        Assert.Equal(0f, Step(3));
    }

    [Fact]
    public void Looping_canvas_wraps_tails_to_its_start_and_plain_one_drops_them()
    {
        var tone = new Tone { Frequency = 200f, Hold = 0.3f, Envelope = Envelope.Pad(0.01f, 0.01f), Gain = 0.5f };
        // The tone starts 0.1 s before the end and is held for 0.3 s, so about 0.2 s of it must
        // reappear at the start of the loop.
        var loop = new SoundCanvas(1f, loops: true).Play(0.9f, tone);
        var plain = new SoundCanvas(1f).Play(0.9f, tone);
        Assert.True(SignalProbe.Rms(loop.Samples.AsSpan(0, Rate / 10)) > 0.2f);
        Assert.Equal(0f, SignalProbe.Rms(plain.Samples.AsSpan(0, Rate / 10)));
    }

    [Fact]
    public void Finish_limits_normalises_and_silences_the_edges()
    {
        var canvas = new SoundCanvas(0.5f);
        var loud = new Tone { Wave = Waveform.Square, Frequency = 100f, Hold = 0.5f, Envelope = Envelope.Pad(0.001f, 0.001f), Gain = 3f };
        // Two overlapping squares at gain 3 go far past full scale. The second also runs beyond
        // the end of the canvas, so the last sample is only near zero if Finish fades the edge.
        canvas.Play(0f, loud).Play(0.1f, loud with { Frequency = 150f });

        canvas.Finish(-3f);

        // Finish takes the target peak in decibels; -3 dB is a gain of 10^(-3/20), about 0.708.
        Assert.Equal(Dynamics.DbToGain(-3f), canvas.Peak(), 3);
        Assert.Equal(0f, canvas.Samples[0], 4);
        Assert.Equal(0f, canvas.Samples[^1], 4);
        Assert.True(SignalProbe.AllFinite(canvas.Samples));
    }

    [Fact]
    public void Soft_limiter_never_passes_one_and_leaves_quiet_samples_alone()
    {
        float[] samples = [0.1f, -0.5f, 0.79f, 0.9f, -1.5f, 4f, 1000f, float.NaN, float.PositiveInfinity];
        Dynamics.SoftLimit(samples, 0.8f);
        // Samples below the 0.8 threshold must come back bit for bit. Above it the curve bends:
        // 0.9 lands between 0.8 and 0.9, and larger input still gives larger output.
        Assert.Equal([0.1f, -0.5f, 0.79f], samples[..3]);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples[3] > 0.8f && samples[3] < 0.9f);
        Assert.True(samples[5] > samples[3], "still louder in, louder out");
        // NaN becomes silence, while infinity only has to land within -1 to 1.
        Assert.Equal(0f, samples[7]);
    }

    [Fact]
    public void Echo_repeats_a_click_later_and_softer()
    {
        var samples = new float[1000];
        samples[10] = 1f;
        // A delay of 100 samples with feedback 0.5 puts the repeats of sample 10 at 110 (0.5) and
        // 210 (0.25). Damping is 0 so that no filtering changes those heights.
        Effects.Echo(samples, 100, 0.5f, damping: 0f);
        Assert.Equal(1f, samples[10]);
        Assert.Equal(0.5f, samples[110], 3);
        Assert.Equal(0.25f, samples[210], 3);
        Assert.Equal(0f, samples[60]);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain range
    /// check can let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(61f)]
    [InlineData(float.NaN)]
    public void Canvas_refuses_impossible_lengths(float seconds)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new SoundCanvas(seconds));

    [Fact]
    public void Clip_from_a_canvas_is_44100_hz_with_the_canvas_length()
    {
        var clip = new SoundCanvas(0.25f).Play(0f, new Tone()).ToClip("beep");
        Assert.Equal("beep", clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(0.25f, clip.Length, 3);
    }
}
