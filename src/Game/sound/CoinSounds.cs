/*
 * Draws three one-shot coin effects on canvases sized in seconds; Effect then filters, levels and
 * names each clip, with the same name that GameSounds registers for the method.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Coins landing, flying to the bar and being counted.</summary>
internal static class CoinSounds
{
    /// <summary>Bright two-step coin "ka-ching".</summary>
    public static AudioClip Coin()
    {
        var c = new SoundCanvas(0.6f);
        var ding = new Tone
        {
            Wave = Waveform.Square, PulseWidth = 0.25f, Hold = 0.07f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.1f),
            LowPass = 3200f, Gain = 0.35f,
        };
        c.Play(0f, ding.AtNote("B5"));
        // Enters just as the 0.07 s hold of B5 ends, so the pitch steps up without a gap.
        c.Play(0.07f, ding.AtNote("E6") with { Hold = 0.4f });
        c.Play(0.07f, Bell(Hz("E6"), 0.45f) with { Gain = 0.3f });
        return Effect(c, "coin");
    }

    public static AudioClip CoinFly()
    {
        var c = new SoundCanvas(0.32f);
        // The pitch triples over the sweep, 520 to 1560 Hz, and 28 Hz tremolo gives about 5.6
        // flutters in the 0.2 s hold.
        c.Play(0f, new Tone
        {
            Wave = Waveform.Sine, Frequency = 520f, EndFrequency = 1560f, Hold = 0.2f,
            Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.1f), TremoloRate = 28f, TremoloDepth = 0.5f, Gain = 0.6f,
        });
        return Effect(c, "coin_fly");
    }

    public static AudioClip CoinCount()
    {
        var c = new SoundCanvas(0.07f);
        c.Play(0f, Bell(1760f, 0.05f) with { FmRatio = 2.4f, FmIndex = 0.12f });
        return Effect(c, "coin_count");
    }
}
