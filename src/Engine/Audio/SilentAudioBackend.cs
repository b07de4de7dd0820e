namespace PipKitchen.Engine.Audio;

/// <summary>Plays nothing. Used when the host gives no audio backend; voices count as finished at once.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _next = 1;

    public float MasterVolume { get; set; } = 1f;
    public bool Paused { get; set; }
    public int Play(AudioClip clip, float volume, bool loop) => _next++;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
