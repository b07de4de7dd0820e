namespace PipKitchen.Engine.Audio;

/// <summary>
/// The engine's sound: the global volume and pause over the host's backend, the caption of the voice line
/// playing now, and clips played without a source. Sources stop when their object is deactivated or destroyed.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    private readonly CaptionFeed _captions = new();
    private float _masterVolume = 1f;
    private readonly float[] _kindVolumes = [1f, 1f, 1f];
    // Every voice started, with its kind and its own volume, so a kind's volume can reach the ones playing.
    private readonly Dictionary<int, (AudioKind Kind, float Volume)> _voices = new(64);

    internal AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        _engine = engine;
        Backend = backend;
        Backend.MasterVolume = _masterVolume;
    }

    public IAudioBackend Backend { get; }

    /// <summary>Global volume, 0..1; every voice is scaled by it.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (!float.IsFinite(value)) { _engine.Log.Error("master volume " + value + " is not usable; keeping " + _masterVolume); return; }
            _masterVolume = Math.Clamp(value, 0f, 1f);
            Backend.MasterVolume = _masterVolume;
        }
    }

    /// <summary>The volume of one kind of sound, 0..1, on top of the global volume.</summary>
    public float KindVolume(AudioKind kind) => _kindVolumes[(int)kind];

    /// <summary>Sets one kind's volume; the sounds of that kind playing now follow at once, the others are left alone.</summary>
    public void SetKindVolume(AudioKind kind, float volume)
    {
        if (!float.IsFinite(volume)) { _engine.Log.Error(kind + " volume " + volume + " is not usable; keeping " + _kindVolumes[(int)kind]); return; }
        _kindVolumes[(int)kind] = Math.Clamp(volume, 0f, 1f);
        foreach (var (voice, entry) in _voices)
        {
            if (!Backend.IsPlaying(voice)) { _voices.Remove(voice); continue; }
            if (entry.Kind == kind) Backend.SetVolume(voice, entry.Volume * _kindVolumes[(int)kind]);
        }
    }

    /// <summary>Pauses every voice where it is (sources still count as playing).</summary>
    public bool Paused { get => Backend.Paused; set => Backend.Paused = value; }

    /// <summary>The caption of the voice line playing now, or null.</summary>
    public Caption? CurrentCaption => _captions.At(_engine.Time.UnscaledTime);

    public CaptionFeed Captions => _captions;

    /// <summary>Plays a clip once, on no source (a click of the interface).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (clip is null) { _engine.Log.Info("PlayOneShot was given no clip"); return; }
        Start(clip, SafeVolume(volume), loop: false, source: null);
    }

    /// <summary>Plays the clip registered under this name in <see cref="GameEngine.Clips"/>; an unknown name logs a line.</summary>
    public void PlayOneShot(string clipName, float volume = 1f)
    {
        var clip = clipName is null ? null : _engine.Clips.Get(clipName);
        if (clip is null) { _engine.Log.Info("no sound named '" + clipName + "'"); return; }
        PlayOneShot(clip, volume);
    }

    internal int Start(AudioClip clip, float volume, bool loop, string? source)
    {
        int voice;
        try { voice = Backend.Play(clip, volume * _kindVolumes[(int)clip.Kind], loop, source); }
        catch (Exception ex) { _engine.Log.Exception("playing " + clip.Name, ex); return 0; }
        if (voice != 0)
        {
            if (_voices.Count >= 64) ForgetEnded();
            _voices[voice] = (clip.Kind, volume);
        }
        if (clip.Caption is { Length: > 0 } caption)
            _captions.Show(caption, _engine.Time.UnscaledTime, loop ? float.PositiveInfinity : clip.Length, voice);
        return voice;
    }

    internal void Stop(int voice)
    {
        if (voice == 0) return;
        Backend.Stop(voice);
        _voices.Remove(voice);
        _captions.VoiceStopped(voice);
    }

    internal bool IsPlaying(int voice) => voice != 0 && Backend.IsPlaying(voice);

    internal void SetVolume(int voice, float volume)
    {
        if (voice == 0) return;
        var kind = AudioKind.Effect;
        if (_voices.TryGetValue(voice, out var entry)) { kind = entry.Kind; _voices[voice] = (kind, volume); }
        Backend.SetVolume(voice, volume * _kindVolumes[(int)kind]);
    }

    private void ForgetEnded()
    {
        foreach (var voice in _voices.Keys)
            if (!Backend.IsPlaying(voice)) _voices.Remove(voice);
    }

    internal float SafeVolume(float volume)
    {
        if (float.IsFinite(volume)) return Math.Clamp(volume, 0f, 1f);
        _engine.Log.Error("volume " + volume + " is not usable; using 1");
        return 1f;
    }

    internal void Update() => Backend.Update();
}
