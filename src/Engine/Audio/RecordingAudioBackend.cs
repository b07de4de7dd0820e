namespace PipKitchen.Engine.Audio;

/// <summary>What played, when and on which voice and source: the headless host's audio, so tests can assert on sound.
/// A voice counts as playing for its clip's length (forever when looping), not counting time spent paused.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct Played(float Time, string Clip, int Voice, bool Loop, string? Source = null, float Volume = 1f);

    public readonly record struct Stopped(float Time, int Voice);

    /// <summary>The newest plays and stops kept; enough for any test, and small enough that a long headless run stays flat.</summary>
    public const int KeptHistory = 4096;

    private readonly Func<float> _clock;
    private readonly List<Played> _played = new();
    private readonly List<Stopped> _stopped = new();
    private readonly Dictionary<int, (float Start, float Length, bool Loop, float Volume)> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;
    private bool _paused;
    private float _pausedAt;

    public RecordingAudioBackend(Func<float> clock) { _clock = clock; }

    public IReadOnlyList<Played> History => _played;
    public IReadOnlyList<Stopped> Stops => _stopped;
    public float MasterVolume { get; set; } = 1f;

    /// <summary>While paused no voice advances; resuming shifts every voice by the time spent paused.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            var now = _clock();
            if (value) { _pausedAt = now; return; }
            var shift = now - _pausedAt;
            foreach (var id in _voices.Keys.ToArray())
            {
                var v = _voices[id];
                _voices[id] = v with { Start = v.Start + shift };
            }
        }
    }

    public int Play(AudioClip clip, float volume, bool loop) => Play(clip, volume, loop, null);

    public int Play(AudioClip clip, float volume, bool loop, string? source)
    {
        var id = _nextVoice++;
        var now = _clock();
        if (_played.Count >= KeptHistory) _played.RemoveRange(0, KeptHistory / 2);
        _played.Add(new Played(now, clip.Name, id, loop, source, volume));
        _voices[id] = (now, clip.Length, loop, volume);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice)) return;
        if (_stopped.Count >= KeptHistory) _stopped.RemoveRange(0, KeptHistory / 2);
        _stopped.Add(new Stopped(_clock(), voice));
    }

    public bool IsPlaying(int voice)
        => _voices.TryGetValue(voice, out var v) && (v.Loop || Now() - v.Start < v.Length);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
    }

    /// <summary>The volume a live voice plays at now (0 when muted), or null for a finished voice.</summary>
    public float? VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : null;

    public void Update()
    {
        if (_voices.Count < 256) return;
        var now = Now();
        _finished.Clear();
        foreach (var (id, v) in _voices)
            if (!v.Loop && now - v.Start >= v.Length) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
    }

    public int CountOf(string clip) { var n = 0; foreach (var p in _played) if (p.Clip == clip) n++; return n; }

    /// <summary>Voices playing now.</summary>
    public int PlayingCount { get { var n = 0; foreach (var id in _voices.Keys) if (IsPlaying(id)) n++; return n; } }

    public void Clear() { _played.Clear(); _stopped.Clear(); }

    private float Now() => _paused ? _pausedAt : _clock();
}
