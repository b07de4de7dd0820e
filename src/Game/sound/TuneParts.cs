using System.Text;
using PipKitchen.Engine.Audio.Synth;

namespace PipKitchen.Game.Sound;

/// <summary>
/// Writes accompaniment patterns from a chord chart, one chord (or "A/B" for half a bar each) per
/// bar of eight steps. Chords are a root letter, optional '#' or 'b', and 'm' for minor.
/// </summary>
internal static class TuneParts
{
    public static string Repeat(string bar, int times)
    {
        var text = new StringBuilder(bar.Length * times);
        for (var i = 0; i < times; i++) text.Append(bar);
        return text.ToString();
    }

    /// <summary>Root and the fifth below it bouncing in quarter notes.</summary>
    public static string Bass(ReadOnlySpan<string> chart, int octave)
        => Write(chart, (text, chord, steps) =>
        {
            var root = Root(chord, octave);
            for (var s = 0; s < steps; s++)
                text.Append(s % 2 == 1 ? "." : Name(s % 4 == 0 ? root : root - 5)).Append(' ');
        });

    /// <summary>Short chord stabs on the off-beats.</summary>
    public static string OffbeatChords(ReadOnlySpan<string> chart, int octave)
        => Write(chart, (text, chord, steps) =>
        {
            for (var s = 0; s < steps; s++) text.Append(s % 2 == 1 ? Triad(chord, octave) : ".").Append(' ');
        });

    /// <summary>Each chord held for its whole length.</summary>
    public static string HeldChords(ReadOnlySpan<string> chart, int octave)
        => Write(chart, (text, chord, steps) =>
        {
            text.Append(Triad(chord, octave)).Append(' ');
            for (var s = 1; s < steps; s++) text.Append("- ");
        });

    /// <summary>The root held for each chord.</summary>
    public static string HeldBass(ReadOnlySpan<string> chart, int octave)
        => Write(chart, (text, chord, steps) =>
        {
            text.Append(Name(Root(chord, octave))).Append(' ');
            for (var s = 1; s < steps; s++) text.Append("- ");
        });

    private static string Write(ReadOnlySpan<string> chart, Action<StringBuilder, string, int> bar)
    {
        var text = new StringBuilder();
        foreach (var entry in chart)
        {
            var slash = entry.IndexOf('/');
            if (slash < 0)
            {
                bar(text, entry, 8);
            }
            else
            {
                bar(text, entry[..slash], 4);
                bar(text, entry[(slash + 1)..], 4);
            }
            text.Append("| ");
        }
        return text.ToString();
    }

    private static string Triad(string chord, int octave)
    {
        var root = Root(chord, octave);
        var third = chord.EndsWith('m') ? 3 : 4;
        return $"{Name(root)}+{Name(root + third)}+{Name(root + 7)}";
    }

    private static int Root(string chord, int octave)
    {
        var name = chord.EndsWith('m') ? chord[..^1] : chord;
        return Note.Midi(name + octave);
    }

    private static string Name(int midi) => midi.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
