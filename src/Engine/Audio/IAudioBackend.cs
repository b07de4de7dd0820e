namespace PipKitchen.Engine.Audio;

/// <summary>
/// Plays clips. Voices are numbered by the engine; the backend mixes them. The desktop program uses Raylib's
/// audio; headless runs record what played and when.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of the clip. Returns a voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>The same, naming the object whose source plays it (for recording backends). Returns a voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop, string? source) => Play(clip, volume, loop);

    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    float MasterVolume { get; set; }
    bool Paused { get; set; }
    /// <summary>Called once a frame (streams, finished voices).</summary>
    void Update();
}
