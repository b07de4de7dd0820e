namespace PipKitchen.Engine.Audio;

/// <summary>
/// Plays clips on an object. <see cref="Play"/> restarts the main clip; <see cref="PlayOneShot"/> overlaps other
/// clips on top; <see cref="Stop"/> silences both. A source stops when it is disabled, its object is
/// deactivated or destroyed; with <see cref="PlayOnAwake"/> it starts each time it is switched on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int MaxOneShots = 8;
    private float _volume = 1f;
    private bool _mute;
    [NonSerialized] private int _voice;
    [NonSerialized] private readonly int[] _oneShots = new int[MaxOneShots];
    [NonSerialized] private readonly float[] _oneShotVolumes = new float[MaxOneShots];
    [NonSerialized] private int _oneShotCount;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1; changes apply to the playing clip at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = _owner is null ? Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f) : Engine.Audio.SafeVolume(value);
            if (_owner is not null && !_mute) Engine.Audio.SetVolume(_voice, _volume);
        }
    }

    /// <summary>Keeps playing silently.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_owner is null) return;
            Engine.Audio.SetVolume(_voice, value ? 0f : _volume);
            for (var i = 0; i < _oneShotCount; i++) Engine.Audio.SetVolume(_oneShots[i], value ? 0f : _oneShotVolumes[i]);
        }
    }

    /// <summary>True while the main clip or any overlapping one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_owner is null) return false;
            var audio = Engine.Audio;
            if (audio.IsPlaying(_voice)) return true;
            for (var i = 0; i < _oneShotCount; i++) if (audio.IsPlaying(_oneShots[i])) return true;
            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (Clip is null) { Engine.Log.Info("audio source on " + Name + " has no clip to play"); return; }
        var audio = Engine.Audio;
        audio.Stop(_voice);
        _voice = audio.Start(Clip, _mute ? 0f : _volume, Loop, Name);
    }

    /// <summary>Plays a clip once over whatever this source plays already.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (clip is null) { Engine.Log.Info("PlayOneShot on " + Name + " was given no clip"); return; }
        var audio = Engine.Audio;
        var v = audio.SafeVolume(volume) * _volume;
        PruneOneShots();
        if (_oneShotCount == MaxOneShots)
        {
            // Too many overlapping: the oldest gives way.
            audio.Stop(_oneShots[0]);
            Array.Copy(_oneShots, 1, _oneShots, 0, MaxOneShots - 1);
            Array.Copy(_oneShotVolumes, 1, _oneShotVolumes, 0, MaxOneShots - 1);
            _oneShotCount--;
        }
        _oneShots[_oneShotCount] = audio.Start(clip, _mute ? 0f : v, loop: false, Name);
        _oneShotVolumes[_oneShotCount++] = v;
    }

    public void Stop()
    {
        if (_owner is null) return;
        var audio = Engine.Audio;
        audio.Stop(_voice);
        _voice = 0;
        for (var i = 0; i < _oneShotCount; i++) audio.Stop(_oneShots[i]);
        _oneShotCount = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay(string what)
    {
        if (_owner is null || _destroyed) return false;
        if (IsActiveAndEnabled) return true;
        Engine.Log.Info(what + ": audio source on " + Name + " is not active; nothing played");
        return false;
    }

    private void PruneOneShots()
    {
        var audio = Engine.Audio;
        var w = 0;
        for (var r = 0; r < _oneShotCount; r++)
        {
            if (!audio.IsPlaying(_oneShots[r])) continue;
            _oneShots[w] = _oneShots[r];
            _oneShotVolumes[w++] = _oneShotVolumes[r];
        }
        _oneShotCount = w;
    }
}
