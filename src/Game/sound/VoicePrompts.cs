using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>Loads a recorded voice prompt, or sings a little "la-la" in its place when the file is missing or broken.</summary>
internal static class VoicePrompts
{
    public static AudioClip Load(string directory, VoiceLine line)
    {
        var path = Path.Combine(directory, line.Name + ".wav");
        try
        {
            if (File.Exists(path)) return WavFile.Read(path, line.Name, line.Words);
        }
        catch (InvalidDataException)
        {
            // A damaged file must not silence the prompt: the caption still shows with the la-la.
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return LaLa(line.Name, line.Words);
    }

    /// <summary>Two sung syllables, down a third, with a vowel-ish filter.</summary>
    public static AudioClip LaLa(string name, string caption)
    {
        var c = new SoundCanvas(0.7f);
        var la = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.2f, Envelope = new Envelope(0.03f, 0.05f, 0.8f, 0.08f), LowPass = 1100f,
            VibratoRate = 5.5f, VibratoDepth = 0.2f, VibratoDelay = 0.08f, Gain = 0.5f,
        };
        c.Play(0.02f, la.AtNote("G4"));
        c.Play(0.32f, la.AtNote("E4") with { Hold = 0.25f });
        return c.LowPass(TopCutoffHz).Finish(EffectPeakDb).ToClip(name, caption);
    }
}
