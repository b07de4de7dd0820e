using System.Diagnostics;
using Raylib_cs;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Desktop.Audio;

/// <summary>
/// Sound through raylib. Each clip is uploaded once, on its first play, and then played through aliases
/// of that sound so the same clip can overlap itself. Looping voices are restarted when they run out.
/// Without an audio device every call still answers (a voice "plays" for the clip's length), silently.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Copies of one clip that may sound at the same time; the oldest gives way beyond this.</summary>
    public const int MaxOverlap = 8;

    private readonly List<ClipVoices> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _nextVoice = 1;
    private float _master = 1f;
    private bool _paused;

    private RaylibAudio(bool device) { HasDevice = device; }

    public bool HasDevice { get; }

    /// <summary>How the program marks its own lines on the terminal.</summary>
    public const string TerminalPrefix = "pip-kitchen: ";

    public static RaylibAudio Open(Log log)
    {
        var printed = SoundLibraryOutput.Capture(Raylib.InitAudioDevice);
        foreach (var line in printed)
        {
            // Our own log lines written meanwhile go back to the terminal; the library's go to the log file only.
            if (line.StartsWith(TerminalPrefix, StringComparison.Ordinal)) Console.Error.WriteLine(line);
            else log.Info(SoundLibraryOutput.LinePrefix + line);
        }
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(device: true);
        log.Info("sound: no audio device; the game runs silently");
        return new RaylibAudio(device: false);
    }

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (HasDevice) Raylib.SetMasterVolume(_master);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (!HasDevice) return;
            foreach (var v in _voices.Values)
            {
                var s = _clips[v.Clip].Aliases[v.Alias];
                if (value) Raylib.PauseSound(s); else Raylib.ResumeSound(s);
            }
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = _nextVoice++;
        var clipIndex = Upload(clip);
        var voices = _clips[clipIndex];
        var alias = HasDevice ? voices.TakeAlias(this) : 0;
        var voice = new Voice(clipIndex, alias, loop, Now, clip.Length);
        _voices[id] = voice;
        if (HasDevice)
        {
            voices.Owner[alias] = id;
            var s = voices.Aliases[alias];
            Raylib.SetSoundVolume(s, Volume(volume));
            Raylib.PlaySound(s);
            if (_paused) Raylib.PauseSound(s);
        }
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v) || !HasDevice) return;
        var clip = _clips[v.Clip];
        if (clip.Owner[v.Alias] == voice) { Raylib.StopSound(clip.Aliases[v.Alias]); clip.Owner[v.Alias] = 0; }
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop) return true;
        if (!HasDevice) return Now - v.Started < v.Length;
        var clip = _clips[v.Clip];
        return clip.Owner[v.Alias] == voice && (_paused || Raylib.IsSoundPlaying(clip.Aliases[v.Alias]));
    }

    public void SetVolume(int voice, float volume)
    {
        if (!HasDevice || !_voices.TryGetValue(voice, out var v)) return;
        var clip = _clips[v.Clip];
        if (clip.Owner[v.Alias] == voice) Raylib.SetSoundVolume(clip.Aliases[v.Alias], Volume(volume));
    }

    /// <summary>Restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        if (_paused) return;
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (!HasDevice) { if (!v.Loop && Now - v.Started >= v.Length) _ended.Add(id); continue; }
            var clip = _clips[v.Clip];
            if (clip.Owner[v.Alias] != id) { _ended.Add(id); continue; }
            var s = clip.Aliases[v.Alias];
            if (Raylib.IsSoundPlaying(s)) continue;
            if (v.Loop) Raylib.PlaySound(s);
            else { clip.Owner[v.Alias] = 0; _ended.Add(id); }
        }
        foreach (var id in _ended) _voices.Remove(id);
    }

    private float Now => (float)_clock.Elapsed.TotalSeconds;

    private static float Volume(float v) => Math.Clamp(float.IsFinite(v) ? v : 1f, 0f, 1f);

    /// <summary>The clip's slot, uploading its samples on first use.</summary>
    private int Upload(AudioClip clip)
    {
        if (clip.BackendId >= 0 && clip.BackendId < _clips.Count && ReferenceEquals(_clips[clip.BackendId].Clip, clip)) return clip.BackendId;
        var voices = new ClipVoices(clip, HasDevice ? LoadSound(clip) : default);
        _clips.Add(voices);
        clip.BackendId = _clips.Count - 1;
        return clip.BackendId;
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        // A game clip keeps 16-bit samples already; raylib copies them into the device's format.
        var pcm = clip.SampleCount > 0 ? clip.Pcm16 : new short[1];
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave); // raylib copies the samples
        }
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        foreach (var c in _clips)
        {
            for (var i = 1; i < c.Aliases.Count; i++) Raylib.UnloadSoundAlias(c.Aliases[i]);
            Raylib.UnloadSound(c.Aliases[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(int Clip, int Alias, bool Loop, float Started, float Length);

    /// <summary>A clip's sound (alias 0 is the sound itself) and which voice owns each copy.</summary>
    private sealed class ClipVoices
    {
        public ClipVoices(AudioClip clip, Sound sound)
        {
            Clip = clip;
            Aliases.Add(sound);
            Owner.Add(0);
        }

        public AudioClip Clip { get; }
        public List<Sound> Aliases { get; } = new();
        public List<int> Owner { get; } = new();
        private int _steal;

        /// <summary>A copy not sounding now, a new alias, or (at the limit) the next in turn.</summary>
        public int TakeAlias(RaylibAudio audio)
        {
            for (var i = 0; i < Aliases.Count; i++)
                if (IsFree(audio, i)) return Free(audio, i);
            if (Aliases.Count < MaxOverlap)
            {
                Aliases.Add(Raylib.LoadSoundAlias(Aliases[0]));
                Owner.Add(0);
                return Aliases.Count - 1;
            }
            _steal = (_steal + 1) % Aliases.Count;
            Raylib.StopSound(Aliases[_steal]);
            return Free(audio, _steal);
        }

        /// <summary>Nobody owns the copy, or its voice ended (a paused or looping voice still holds it).</summary>
        private bool IsFree(RaylibAudio audio, int alias)
            => Owner[alias] == 0
            || !audio._voices.TryGetValue(Owner[alias], out var v)
            || (!audio._paused && !v.Loop && !Raylib.IsSoundPlaying(Aliases[alias]));

        private int Free(RaylibAudio audio, int alias)
        {
            if (Owner[alias] != 0) audio._voices.Remove(Owner[alias]);
            Owner[alias] = 0;
            return alias;
        }
    }
}
