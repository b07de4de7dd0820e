using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;

namespace PipKitchen.Game.Sound;

/// <summary>The game's little orchestra: instrument presets and the finishing step every effect goes through.</summary>
internal static class SoundKit
{
    /// <summary>Effects peak here: loud enough to be lively, with headroom so several can overlap.</summary>
    public const float EffectPeakDb = -3f;

    /// <summary>Music sits well below the effects.</summary>
    public const float MusicPeakDb = -9f;

    /// <summary>Nothing above this reaches small ears at full strength.</summary>
    public const float TopCutoffHz = 9000f;

    public static float Hz(string note) => Note.Frequency(note);

    /// <summary>Steady sounds (hums, buzzes) are turned down to this average level so they do not drown out the short ones.</summary>
    public const float EffectRmsCeilingDb = -15f;

    public static AudioClip Effect(SoundCanvas canvas, string name)
    {
        canvas.LowPass(TopCutoffHz).LowPass(TopCutoffHz).Finish(EffectPeakDb);
        var rms = Dynamics.GainToDb(Dynamics.Rms(canvas.Samples));
        if (rms > EffectRmsCeilingDb) canvas.NormalizePeak(EffectPeakDb - (rms - EffectRmsCeilingDb));
        return canvas.ToClip(name);
    }

    public static AudioClip Music(SoundCanvas canvas, string name)
    {
        var done = canvas.HighPass(30f).LowPass(TopCutoffHz).LowPass(TopCutoffHz).Finish(MusicPeakDb, limitThreshold: 0.55f);
        return new AudioClip(name, done.Samples, done.SampleRate, kind: AudioKind.Music);
    }

    /// <summary>Wooden bar: sine with a quick metallic overtone that dies away.</summary>
    public static Tone Marimba(float hz, float decay = 0.35f) => new()
    {
        Wave = Waveform.Sine, Frequency = hz, Hold = decay, Envelope = Envelope.Pluck(decay),
        FmRatio = 4f, FmIndex = 0.12f, FmDecay = 0.04f, Gain = 0.6f,
    };

    /// <summary>Small bright bell (music box, dings).</summary>
    public static Tone Bell(float hz, float decay = 0.8f) => new()
    {
        Wave = Waveform.Sine, Frequency = hz, Hold = decay, Envelope = Envelope.Pluck(decay, 0.002f),
        FmRatio = 3.5f, FmIndex = 0.15f, FmDecay = decay * 0.3f, Gain = 0.5f,
    };

    /// <summary>Humming kazoo: buzzy saw, rounded off, with a wobble.</summary>
    public static Tone Kazoo(float hz, float hold) => new()
    {
        Wave = Waveform.Saw, Frequency = hz * 0.94f, EndFrequency = hz, SweepTime = 0.08f, Hold = hold,
        Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.12f), VibratoRate = 6f, VibratoDepth = 0.25f, VibratoDelay = 0.1f,
        Detune = 9f, LowPass = 1700f, Gain = 0.5f,
    };

    /// <summary>Soft brass for fanfares.</summary>
    public static Tone Horn(float hz, float hold) => new()
    {
        Wave = Waveform.Saw, Frequency = hz, Hold = hold, Envelope = new Envelope(0.025f, 0.15f, 0.7f, 0.12f),
        VibratoRate = 5f, VibratoDepth = 0.12f, VibratoDelay = 0.15f, Detune = 5f, LowPass = 2200f, Gain = 0.45f,
    };

    /// <summary>Friendly chiptune blip.</summary>
    public static Tone Blip(float hz, float endHz, float length) => new()
    {
        Wave = Waveform.Square, PulseWidth = 0.3f, Frequency = hz, EndFrequency = endHz, Hold = length * 0.6f,
        Envelope = new Envelope(0.004f, length * 0.5f, 0.4f, length * 0.4f), LowPass = 2600f, Gain = 0.45f,
    };

    /// <summary>Water-drop bubble: a sine that jumps up in pitch.</summary>
    public static Tone Bubble(float hz, float length = 0.08f, float rise = 2f) => new()
    {
        Wave = Waveform.Sine, Frequency = hz, EndFrequency = hz * rise, SweepTime = length, Hold = length * 0.5f,
        Envelope = new Envelope(0.003f, length * 0.5f, 0.3f, length * 0.5f), Gain = 0.6f,
    };

    /// <summary>Soft round thump (kick drum, things landing).</summary>
    public static Tone Thump(float hz = 140f, float length = 0.18f) => new()
    {
        Wave = Waveform.Sine, Frequency = hz, EndFrequency = hz * 0.4f, SweepTime = length * 0.6f, Hold = length,
        Envelope = Envelope.Pluck(length, 0.002f), Gain = 0.8f,
    };

    /// <summary>Short woody knock.</summary>
    public static Tone Knock(float hz, float length = 0.06f) => new()
    {
        Wave = Waveform.Triangle, Frequency = hz * 1.3f, EndFrequency = hz, SweepTime = 0.015f, Hold = length,
        Envelope = Envelope.Pluck(length, 0.001f), LowPass = 3500f, Gain = 0.6f,
    };

    /// <summary>Plucked string for chords.</summary>
    public static Tone Pluck(float hz, float decay = 0.25f) => new()
    {
        Wave = Waveform.Triangle, Frequency = hz, Hold = decay, Envelope = Envelope.Pluck(decay), LowPass = 2500f,
        FmRatio = 2f, FmIndex = 0.2f, FmDecay = 0.05f, Gain = 0.5f,
    };

    /// <summary>A click of noise, band-limited so it stays soft.</summary>
    public static NoiseBurst Tick(float centreHz, float length = 0.02f, int seed = 1) => new()
    {
        Color = NoiseColor.White, Filter = FilterMode.BandPass, Cutoff = centreHz, Resonance = 2f, Hold = length,
        Envelope = Envelope.Pluck(length, 0.001f), Gain = 0.5f, Seed = seed,
    };

    /// <summary>Air moving past: band-passed pink noise sweeping between two centres.</summary>
    public static NoiseBurst Swish(float fromHz, float toHz, float length, int seed = 3) => new()
    {
        Color = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = fromHz, EndCutoff = toHz, Resonance = 1.2f,
        Hold = length * 0.4f, Envelope = new Envelope(length * 0.35f, 0f, 1f, length * 0.6f), Gain = 0.7f, Seed = seed,
    };

    /// <summary>One hand clap.</summary>
    public static NoiseBurst Clap(float centreHz, int seed) => new()
    {
        Color = NoiseColor.White, Filter = FilterMode.BandPass, Cutoff = centreHz, Resonance = 1.1f, Hold = 0.03f,
        Envelope = Envelope.Pluck(0.03f, 0.001f), Gain = 0.5f, Seed = seed,
    };
}
