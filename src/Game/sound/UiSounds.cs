/*
 * Synthesises the short interface sounds: clicks, drags, pops, panel and switch noises, and
 * answers. Each clip is layered on a SoundCanvas at start times in seconds and then passed to
 * Effect with its name. Pop and Popup both build on PopCanvas, which returns a canvas that can
 * still take more layers, and the two light sounds share Switch. No state is kept between calls.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Buttons, pick-ups, panels and little yes/no answers.</summary>
internal static class UiSounds
{
    /// <summary>Hollow wood block.</summary>
    public static AudioClip Click1()
    {
        var c = new SoundCanvas(0.14f);
        c.Play(0f, Knock(760f, 0.07f));
        c.Play(0f, Knock(1520f, 0.03f) with { Gain = 0.2f });
        c.Play(0f, Tick(2400f, 0.012f) with { Gain = 0.25f });
        return Effect(c, "click_1");
    }

    /// <summary>Bubbly "bloop".</summary>
    public static AudioClip Click2()
    {
        var c = new SoundCanvas(0.16f);
        c.Play(0f, Bubble(480f, 0.07f, 2.1f));
        // The quiet tick comes 5 ms after the bubble starts and gives the soft sound an edge.
        c.Play(0.005f, Tick(1800f, 0.01f) with { Gain = 0.15f });
        return Effect(c, "click_2");
    }

    /// <summary>Two-tap "tik-tok" of a small marimba.</summary>
    public static AudioClip Click3()
    {
        var c = new SoundCanvas(0.2f);
        c.Play(0f, Marimba(Hz("G5"), 0.08f));
        // The second tap falls a fifth, from G5 to C5, and starts while the first is still
        // ringing, so the pair is heard as one gesture.
        c.Play(0.045f, Marimba(Hz("C5"), 0.1f) with { Gain = 0.45f });
        return Effect(c, "click_3");
    }

    /// <summary>
    /// A single blip rising an octave, from 420 to 840.
    /// </summary>
    public static AudioClip Drag1()
    {
        var c = new SoundCanvas(0.14f);
        c.Play(0f, Blip(420f, 840f, 0.11f));
        return Effect(c, "drag_1");
    }

    /// <summary>
    /// Two quick marimba notes going up, E5 at 0 s and A5 at 0.05 s. The pitches come from the
    /// trailing notes, which is why Marimba is given 0.
    /// </summary>
    public static AudioClip Drag2()
    {
        var c = new SoundCanvas(0.18f);
        c.Arpeggio(0f, 0.05f, Marimba(0f, 0.1f), Hz("E5"), Hz("A5"));
        return Effect(c, "drag_2");
    }

    /// <summary>Springy "boing".</summary>
    public static AudioClip Drag3()
    {
        var c = new SoundCanvas(0.24f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 300f, EndFrequency = 620f, SweepTime = 0.06f, Hold = 0.08f,
            Envelope = new Envelope(0.004f, 0.12f, 0.2f, 0.08f), VibratoRate = 22f, VibratoDepth = 0.8f, Gain = 0.6f,
        });
        return Effect(c, "drag_3");
    }

    /// <summary>
    /// The plain pop: PopCanvas starting at 0 s, its pitch shooting from 320 up to 1344 Hz.
    /// </summary>
    public static AudioClip Pop() => Effect(PopCanvas(0.16f, 320f), "pop");

    /// <summary>
    /// Adds a pop at the given time to the canvas passed in, or to a new one when that is null;
    /// seconds counts only for a new canvas. The result has not been through Effect, so the caller
    /// can add layers first and must finish it. The pitch rises to 4.2 times hz within 35 ms, for
    /// example from 280 to 1176 Hz.
    /// </summary>
    public static SoundCanvas PopCanvas(float seconds, float hz, float at = 0f, SoundCanvas? into = null)
    {
        var c = into ?? new SoundCanvas(seconds);
        c.Play(at, new Tone
        {
            Wave = Waveform.Sine, Frequency = hz, EndFrequency = hz * 4.2f, SweepTime = 0.035f, Hold = 0.03f,
            Envelope = new Envelope(0.002f, 0.04f, 0.3f, 0.05f), Gain = 0.7f,
        });
        c.Play(at, Tick(1400f, 0.008f) with { Gain = 0.35f });
        return c;
    }

    /// <summary>
    /// One rising swish, 350 to 2400, filling nearly all of the canvas.
    /// </summary>
    public static AudioClip Whoosh()
    {
        var c = new SoundCanvas(0.55f);
        c.Play(0f, Swish(350f, 2400f, 0.5f));
        return Effect(c, "whoosh");
    }

    /// <summary>
    /// A falling swish that ends in a soft knock. The knock comes at 0.28 s, just before the
    /// swish's 0.3 s are up, so the movement seems to land.
    /// </summary>
    public static AudioClip SwooshIn()
    {
        var c = new SoundCanvas(0.4f);
        c.Play(0f, Swish(2800f, 600f, 0.3f, seed: 11));
        c.Play(0.28f, Knock(330f, 0.08f) with { Gain = 0.35f });
        return Effect(c, "swoosh_in");
    }

    /// <summary>
    /// A longer, wider swish than Whoosh, with a quiet sine climbing two octaves beneath it, from
    /// 220 to 880 Hz.
    /// </summary>
    public static AudioClip AdWhoosh()
    {
        var c = new SoundCanvas(0.8f);
        c.Play(0f, Swish(250f, 3200f, 0.75f, seed: 17) with { Resonance = 2f });
        c.Play(0.05f, new Tone
        {
            Wave = Waveform.Sine, Frequency = 220f, EndFrequency = 880f, Hold = 0.45f,
            Envelope = new Envelope(0.2f, 0f, 1f, 0.25f), Gain = 0.2f, VibratoRate = 7f, VibratoDepth = 0.2f,
        });
        return Effect(c, "ad_whoosh");
    }

    /// <summary>A pop, then a little two-note chime as the panel opens.</summary>
    public static AudioClip Popup()
    {
        // The canvas is far longer than the pop needs, to leave room for the chime notes at 0.07
        // and 0.14 s.
        var c = PopCanvas(0.5f, 280f);
        c.Arpeggio(0.07f, 0.07f, Marimba(0f, 0.25f) with { Gain = 0.4f }, Hz("C6"), Hz("E6"));
        return Effect(c, "popup");
    }

    /// <summary>Gentle rising hum while a finger stays on the tap.</summary>
    public static AudioClip TapHold()
    {
        var c = new SoundCanvas(0.65f);
        c.Play(0f, new Tone
        {
            Wave = Waveform.Triangle, Frequency = 330f, EndFrequency = 520f, Hold = 0.45f,
            Envelope = new Envelope(0.08f, 0f, 1f, 0.15f), TremoloRate = 11f, TremoloDepth = 0.35f, LowPass = 1800f, Gain = 0.5f,
        });
        c.Play(0f, Tick(1200f, 0.015f) with { Gain = 0.25f });
        return Effect(c, "tap_hold");
    }

    /// <summary>Glass "tink" as the level rises.</summary>
    public static AudioClip FillTick()
    {
        var c = new SoundCanvas(0.12f);
        c.Play(0f, Bell(Hz("E6"), 0.08f) with { FmIndex = 0.08f });
        return Effect(c, "fill_tick");
    }

    /// <summary>
    /// Uses the switch pitches as written: 2600, 520 and 1600.
    /// </summary>
    public static AudioClip LightOn() => Switch("light_on", 1.0f);

    /// <summary>
    /// The same switch scaled by 0.7, which gives 1820, 364 and 1120.
    /// </summary>
    public static AudioClip LightOff() => Switch("light_off", 0.7f);

    /// <summary>Two-part rocker switch; the pitch says on (higher) or off (lower).</summary>
    private static AudioClip Switch(string name, float pitch)
    {
        var c = new SoundCanvas(0.13f);
        // The two ticks use different seeds, so the second part of the switch, 18 ms later, is not
        // a copy of the first.
        c.Play(0f, Tick(2600f * pitch, 0.01f, seed: 5) with { Gain = 0.4f });
        c.Play(0.018f, Knock(520f * pitch, 0.05f));
        c.Play(0.018f, Tick(1600f * pitch, 0.015f, seed: 6) with { Gain = 0.3f });
        return Effect(c, name);
    }

    /// <summary>Soft "nuh-uh" boop boop, downward.</summary>
    public static AudioClip Locked()
    {
        var c = new SoundCanvas(0.5f);
        // Has no frequency of its own; AtNote supplies one for each boop. The second is a third
        // lower and held longer, which makes it sound final.
        var boop = new Tone
        {
            Wave = Waveform.Triangle, Hold = 0.12f, Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.08f), LowPass = 1400f, Gain = 0.55f,
        };
        c.Play(0f, boop.AtNote("E4"));
        c.Play(0.19f, boop.AtNote("C4") with { Hold = 0.16f });
        return Effect(c, "locked");
    }

    /// <summary>A friendly "uh-oh" buzz: low, rounded, no rasp.</summary>
    public static AudioClip Wrong()
    {
        var c = new SoundCanvas(0.62f);
        var buzz = new Tone
        {
            Wave = Waveform.Square, PulseWidth = 0.5f, Hold = 0.17f, Envelope = new Envelope(0.015f, 0.05f, 0.8f, 0.07f),
            LowPass = 800f, VibratoRate = 9f, VibratoDepth = 0.3f, Gain = 0.45f,
        };
        c.Play(0f, buzz.AtNote("A3"));
        // Starts at 0.24 s, just when the first buzz's 0.17 s hold and 0.07 s fade have run out,
        // then sags from F3 to E3.
        c.Play(0.24f, buzz.AtNote("F3") with { Hold = 0.22f, EndFrequency = Hz("E3") });
        return Effect(c, "wrong");
    }

    /// <summary>Happy "ding-ding!" up a major third.</summary>
    public static AudioClip Right()
    {
        var c = new SoundCanvas(0.8f);
        c.Play(0f, Bell(Hz("C6"), 0.45f));
        c.Play(0.09f, Bell(Hz("E6"), 0.6f));
        // A quiet G6 under the second ding completes the C major chord without being heard as a
        // third ding.
        c.Play(0.09f, Bell(Hz("G6"), 0.4f) with { Gain = 0.2f });
        return Effect(c, "right");
    }

    /// <summary>A latch click, then bells climbing up.</summary>
    public static AudioClip Unlock()
    {
        var c = new SoundCanvas(0.95f);
        c.Play(0f, Tick(1900f, 0.02f) with { Gain = 0.5f });
        c.Play(0.02f, Knock(420f, 0.06f));
        // The bells start at 0.12, 0.19, 0.26 and 0.33 s. The last one's 0.45 s runs to 0.78 s,
        // inside the 0.95 s canvas.
        c.Arpeggio(0.12f, 0.07f, Bell(0f, 0.45f) with { Gain = 0.4f }, Hz("C5"), Hz("E5"), Hz("G5"), Hz("C6"));
        return Effect(c, "unlock");
    }
}
