using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using static PipKitchen.Game.Sound.SoundKit;

namespace PipKitchen.Game.Sound;

/// <summary>One spoken prompt: the clip name and the words it says.</summary>
public readonly record struct VoiceLine(string Name, string Words);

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

    /// <summary>Names become file names, so only letters, digits and underscores are allowed.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length is 0 or > 64) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        return true;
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
