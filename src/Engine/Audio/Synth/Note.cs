/*
 * Converts written pitches to MIDI numbers and on to equal-tempered frequencies. TryParse does the
 * parsing for both string methods; Midi turns its false into a FormatException.
 */
using System.Globalization;

namespace PipKitchen.Engine.Audio.Synth;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies. A4 = MIDI 69 = 440 Hz.</summary>
public static class Note
{
    /// <summary>
    /// Twelve semitones double the frequency: MIDI 81 gives 440 * 2^(12/12) = 880 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    public static int Midi(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!TryParse(name, out var midi)) throw new FormatException($"'{name}' is not a note name or MIDI number.");
        return midi;
    }

    /// <summary>Reads a MIDI number (0-127) or a name: letter, optional # or b, optional octave (default 4).</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out int midi)
    {
        midi = 0;
        text = text.Trim();
        if (text.IsEmpty) return false;
        // A leading digit means a plain number. "200" returns false yet leaves 200 in midi, so use
        // midi only on true.
        if (char.IsDigit(text[0]))
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;

        int semitone;
        switch (char.ToUpperInvariant(text[0]))
        {
            case 'C': semitone = 0; break;
            case 'D': semitone = 2; break;
            case 'E': semitone = 4; break;
            case 'F': semitone = 5; break;
            case 'G': semitone = 7; break;
            case 'A': semitone = 9; break;
            case 'B': semitone = 11; break;
            default: return false;
        }

        var rest = text[1..];
        // Only a lowercase b is a flat. The semitone may leave 0..11: "Cb4" becomes 60 - 1 = 59,
        // the same as "B3".
        if (!rest.IsEmpty && rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (!rest.IsEmpty && rest[0] == 'b') { semitone--; rest = rest[1..]; }

        var octave = 4;
        if (!rest.IsEmpty)
        {
            var negative = rest[0] == '-';
            var digits = negative ? rest[1..] : rest;
            // NumberStyles.None refuses signs, hence the minus taken off above; a lone "-" leaves
            // no digits and fails.
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out octave) || octave > 9) return false;
            if (negative) octave = -octave;
        }

        // Octave -1 starts at MIDI 0, so "A4" is 5 * 12 + 9 = 69. "G9" gives 127 and "G#9" is
        // refused.
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }
}
