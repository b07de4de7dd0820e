namespace PipKitchen.Engine.Audio.Synth;

/// <summary>
/// Plays written patterns onto a canvas at a tempo. Note patterns are tokens separated by spaces
/// or bar lines: a note name ("C4", "F#5") or MIDI number, several joined by '+' for a chord,
/// "-" to hold the previous note one more step, "." for a rest. Hit patterns are one character
/// per step: 'x' full, 'o' soft, '.' rest (spaces and '|' are ignored).
/// </summary>
public sealed class StepSequencer
{
    private const int MaxChordNotes = 8;

    public StepSequencer(float beatsPerMinute, int stepsPerBeat = 2)
    {
        if (!(beatsPerMinute > 0f) || beatsPerMinute > 400f) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        if (stepsPerBeat is < 1 or > 16) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat));
        BeatsPerMinute = beatsPerMinute;
        StepsPerBeat = stepsPerBeat;
    }

    public float BeatsPerMinute { get; }
    public int StepsPerBeat { get; }
    public float StepSeconds => 60f / BeatsPerMinute / StepsPerBeat;
    public float BeatSeconds => 60f / BeatsPerMinute;

    /// <summary>Fraction of its steps a note is held before its release.</summary>
    public float Gate { get; init; } = 0.85f;

    /// <summary>Seconds of a whole number of steps, handy for sizing a canvas.</summary>
    public float Seconds(int steps) => steps * StepSeconds;

    /// <summary>Plays a note pattern with <paramref name="instrument"/>; returns the number of steps it spans.</summary>
    public int PlayNotes(SoundCanvas canvas, string pattern, in Tone instrument, float startAt = 0f, int transpose = 0)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(pattern);
        Span<int> pending = stackalloc int[MaxChordNotes];
        var pendingCount = 0;
        var pendingStep = 0;
        var pendingSteps = 0;
        var step = 0;
        var text = pattern.AsSpan();
        var position = 0;
        while (NextToken(text, ref position, out var token))
        {
            if (token is "-")
            {
                if (pendingCount > 0) pendingSteps++;
                step++;
                continue;
            }

            Flush(canvas, instrument, startAt, pending[..pendingCount], pendingStep, pendingSteps);
            pendingCount = 0;
            if (token is not ".")
            {
                pendingCount = ParseChord(token, pending, transpose);
                pendingStep = step;
                pendingSteps = 1;
            }
            step++;
        }

        Flush(canvas, instrument, startAt, pending[..pendingCount], pendingStep, pendingSteps);
        return step;
    }

    /// <summary>Plays a hit pattern with a noise sound; returns the number of steps.</summary>
    public int PlayHits(SoundCanvas canvas, string pattern, in NoiseBurst hit, float startAt = 0f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(pattern);
        int index = 0, step = 0;
        while (NextHit(pattern, ref index, ref step, out var velocity))
            canvas.Play(startAt + step * StepSeconds, hit with { Gain = hit.Gain * velocity, Seed = hit.Seed + step * 7919 });
        return step;
    }

    /// <summary>Plays a hit pattern with a pitched sound (a soft kick, a wood block); returns the number of steps.</summary>
    public int PlayHits(SoundCanvas canvas, string pattern, in Tone hit, float startAt = 0f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(pattern);
        int index = 0, step = 0;
        while (NextHit(pattern, ref index, ref step, out var velocity))
            canvas.Play(startAt + step * StepSeconds, hit with { Gain = hit.Gain * velocity });
        return step;
    }

    private void Flush(SoundCanvas canvas, in Tone instrument, float startAt, ReadOnlySpan<int> notes, int step, int steps)
    {
        if (notes.IsEmpty) return;
        var tone = instrument with { Hold = steps * StepSeconds * Gate };
        canvas.Chord(startAt + step * StepSeconds, tone, Frequencies(notes, stackalloc float[MaxChordNotes]));
    }

    private static ReadOnlySpan<float> Frequencies(ReadOnlySpan<int> notes, Span<float> into)
    {
        for (var i = 0; i < notes.Length; i++) into[i] = Note.Frequency(notes[i]);
        return into[..notes.Length];
    }

    private static int ParseChord(ReadOnlySpan<char> token, Span<int> into, int transpose)
    {
        var count = 0;
        while (!token.IsEmpty)
        {
            var plus = token.IndexOf('+');
            var part = plus < 0 ? token : token[..plus];
            token = plus < 0 ? ReadOnlySpan<char>.Empty : token[(plus + 1)..];
            if (part.IsEmpty) continue;
            if (count == into.Length) throw new FormatException($"A chord holds at most {MaxChordNotes} notes.");
            if (!Note.TryParse(part, out var midi)) throw new FormatException($"'{part.ToString()}' is not a note.");
            into[count++] = Math.Clamp(midi + transpose, 0, 127);
        }
        return count;
    }

    private static bool NextToken(ReadOnlySpan<char> text, ref int position, out ReadOnlySpan<char> token)
    {
        while (position < text.Length && IsSeparator(text[position])) position++;
        var start = position;
        while (position < text.Length && !IsSeparator(text[position])) position++;
        token = text[start..position];
        return !token.IsEmpty;
    }

    private static bool IsSeparator(char c) => char.IsWhiteSpace(c) || c == '|';

    /// <summary>
    /// Moves to the next sounding step of a hit pattern. On true, <paramref name="step"/> is that hit's
    /// step; on false it is the pattern's step count.
    /// </summary>
    private static bool NextHit(string pattern, ref int index, ref int step, out float velocity)
    {
        // Count the step of the previous hit before looking further.
        if (index > 0) step++;
        while (index < pattern.Length)
        {
            velocity = Velocity(pattern[index++]);
            if (velocity > 0f) return true;
            if (velocity == 0f) step++;
        }
        velocity = 0f;
        return false;
    }

    /// <summary>1 for 'x', 0.5 for 'o', 0 for a rest, -1 for characters that are not steps.</summary>
    private static float Velocity(char c) => c switch
    {
        'x' or 'X' => 1f,
        'o' or 'O' => 0.5f,
        '.' => 0f,
        _ => -1f,
    };
}
