namespace PipKitchen.Engine.Audio;

/// <summary>Words of the voice line playing now, for the caption bubble.</summary>
public readonly record struct Caption(string Text, float Until);

/// <summary>
/// Keeps the caption of the last voice line with words: shown from when it starts until a moment after it
/// ends, or until its voice is stopped. Times are unscaled seconds.
/// </summary>
public sealed class CaptionFeed
{
    /// <summary>How long a caption stays up after its line has finished, so small readers can catch up.</summary>
    public const float Linger = 0.5f;

    private string? _text;
    private float _until;
    private int _voice;

    /// <summary>Runs when a voice line's caption comes up (for a run's report; not every frame).</summary>
    public event Action<string>? Shown;

    internal void Show(string text, float now, float length, int voice)
    {
        Shown?.Invoke(text);
        _text = text;
        _until = now + MathF.Max(0f, length) + Linger;
        _voice = voice;
    }

    internal void VoiceStopped(int voice)
    {
        if (voice != 0 && voice == _voice) _text = null;
    }

    internal void Clear() => _text = null;

    /// <summary>The caption to show at <paramref name="now"/>, or null.</summary>
    public Caption? At(float now) => _text is not null && now < _until ? new Caption(_text, _until) : null;
}
