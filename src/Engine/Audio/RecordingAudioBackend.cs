namespace PipKitchen.Engine.Audio;

/// <summary>What played, when and on which voice: the headless host's audio, so tests can assert on sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct Played(float Time, string Clip, int Voice, bool Loop);

    private readonly Func<float> _clock;
    private readonly List<Played> _played = new();
    private readonly Dictionary<int, (float Start, float Length, bool Loop)> _voices = new();
    private int _nextVoice = 1;

    public RecordingAudioBackend(Func<float> clock) { _clock = clock; }

    public IReadOnlyList<Played> History => _played;
    public float MasterVolume { get; set; } = 1f;
    public bool Paused { get; set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        var now = _clock();
        if (_played.Count > 20000) _played.RemoveRange(0, 10000);
        _played.Add(new Played(now, clip.Name, id, loop));
        _voices[id] = (now, clip.Length, loop);
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice)
        => _voices.TryGetValue(voice, out var v) && (v.Loop || _clock() - v.Start < v.Length);

    public void SetVolume(int voice, float volume) { }

    public void Update()
    {
        if (_voices.Count < 256) return;
        var now = _clock();
        foreach (var (id, v) in _voices.ToArray())
            if (!v.Loop && now - v.Start >= v.Length) _voices.Remove(id);
    }

    public int CountOf(string clip) { var n = 0; foreach (var p in _played) if (p.Clip == clip) n++; return n; }
    public void Clear() => _played.Clear();
}
