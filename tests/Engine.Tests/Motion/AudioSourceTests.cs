/*
 * Checks AudioSource playback, captions and the engine-wide volume and pause settings against what
 * the fixture's audio host records. Most tests build short clips of zero samples, play them
 * through a source, let simulated time pass and then read the recorder's History, Stops and
 * PlayingCount next to the source's own IsPlaying. History grows with each sound started, so its
 * last entry belongs to the latest play. The last test uses a bare GameEngine instead, to cover
 * the backend it has by default.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class AudioSourceTests
{
    /// <summary>
    /// At a sample rate of 1000 the array length is the duration in milliseconds, so 0.5 s becomes
    /// 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, string? caption = null)
        => new(name, new float[(int)(seconds * 1000)], 1000, caption);

    private static AudioSource Source(MotionFixture f, string name, AudioClip? clip = null)
    {
        var s = f.Make(name).AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Fact]
    public void PlayRecordsWhatWhenAndWhereAndRestartsTheClip()
    {
        using var f = new MotionFixture();
        var rec = f.Host.Audio;
        var s = Source(f, "Vo_Hello", Clip("hello", 0.5f));
        f.Seconds(0.25f);
        s.Play();
        Assert.True(s.IsPlaying);
        // Taken before the second Play, which adds its own entry and would change what the last
        // one is.
        var first = rec.History[^1];
        Assert.Equal(("hello", "Vo_Hello", false), (first.Clip, first.Source, first.Loop));
        Assert.Equal(0.25f, first.Time, 0.01f);

        s.Play();
        // A second Play on the same source stops the running voice and starts a new one, so the
        // clip is counted twice but does not overlap itself.
        Assert.Equal(first.Voice, rec.Stops[^1].Voice);
        Assert.Equal(2, rec.CountOf("hello"));
        f.Seconds(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapTheClipAndStopSilencesBoth()
    {
        using var f = new MotionFixture();
        var rec = f.Host.Audio;
        var s = Source(f, "Controller", Clip("music", 1f));
        s.Loop = true;
        s.Play();
        s.PlayOneShot(Clip("pop", 0.1f), 0.5f);
        s.PlayOneShot(Clip("pop", 0.1f));
        // The three voices are the loop and two pops, since one-shots neither replace the loop nor
        // each other. After 0.2 s both 0.1 s pops have run out and only the loop is left.
        Assert.Equal(3, rec.PlayingCount);
        Assert.Equal(0.5f, rec.History[1].Volume);
        f.Seconds(0.2f);
        Assert.Equal(1, rec.PlayingCount);
        Assert.True(s.IsPlaying);
        // A fresh one-shot is started so that Stop has both a loop and a one-shot to silence.
        s.PlayOneShot(Clip("pop", 0.1f));
        s.Stop();
        Assert.Equal(0, rec.PlayingCount);
        Assert.False(s.IsPlaying);
    }

    public static TheoryData<string> WaysToSilence => new() { "deactivate parent", "disable", "destroy" };

    /// <summary>
    /// Two of the ways act on the parent and not on the source, so the effect has to reach down to
    /// the child. The clip lasts 5 s and only one frame is run, so silence cannot come from the
    /// clip running out.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void ASourceStopsWhenItsObjectGoesAway(string how)
    {
        using var f = new MotionFixture();
        var parent = f.Make("parent");
        var s = f.Make("fry", parent.Transform).AddComponent<AudioSource>();
        s.Clip = Clip("sizzle", 5f);
        s.Play();
        switch (how)
        {
            case "deactivate parent": parent.SetActive(false); break;
            case "disable": s.Enabled = false; break;
            case "destroy": f.Engine.Destroy(parent); break;
        }
        f.Frames(1);
        Assert.Equal(0, f.Host.Audio.PlayingCount);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysEachTimeTheObjectIsShownAndAHiddenSourcePlaysNothing()
    {
        using var f = new MotionFixture();
        var holder = f.Make("Bitter_Sound");
        holder.SetActive(false);
        var s = holder.AddComponent<AudioSource>();
        s.Clip = Clip("mix", 5f);
        s.PlayOnAwake = true;
        // Playing from an inactive object starts no sound and throws nothing; it leaves one log
        // line.
        s.Play();
        Assert.Empty(f.Host.Audio.History);
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("not active", StringComparison.Ordinal));

        // No frame runs between these calls, so each activation has to start the sound within
        // SetActive itself. Two activations give two plays, and the source ends up playing because
        // the last call shows it.
        holder.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(2, f.Host.Audio.CountOf("mix"));
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void VolumeMuteMasterVolumeAndPause()
    {
        using var f = new MotionFixture();
        var rec = f.Host.Audio;
        var s = Source(f, "s", Clip("tone", 1f));
        s.Volume = 0.8f;
        s.Play();
        var voice = rec.History[^1].Voice;
        s.Mute = true;
        Assert.Equal(0f, rec.VolumeOf(voice));
        s.Mute = false;
        // A volume above 1 is limited to 1 when it reaches the voice.
        s.Volume = 2f;
        Assert.Equal(1f, rec.VolumeOf(voice));

        f.Engine.Audio.MasterVolume = 0f;
        // NaN is refused with one logged error, and the earlier value of 0 stays in force.
        f.Engine.Audio.MasterVolume = float.NaN;
        Assert.Equal(0f, rec.MasterVolume);
        Assert.Equal(1, f.Engine.Log.ErrorCount);

        f.Engine.Audio.Paused = true;
        // Two seconds are twice the tone's length, so only the pause can keep it playing.
        // Afterwards 1.1 s is enough to finish it.
        f.Seconds(2f);
        Assert.True(s.IsPlaying); // paused voices do not run out
        f.Engine.Audio.Paused = false;
        f.Seconds(1.1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void AVoiceLineShowsItsCaptionUntilItEndsOrIsStopped()
    {
        using var f = new MotionFixture();
        var s = Source(f, "Vo_Put", Clip("put", 1f, caption: "Put the patty on the plate!"));
        Assert.Null(f.Engine.Audio.CurrentCaption);
        s.Play();
        // The caption outlasts its 1 s sound a little: it is still there at 1.2 s and gone by 1.6
        // s. Stop, in contrast, clears it at once, without a frame.
        f.Seconds(1.2f);
        Assert.Equal("Put the patty on the plate!", f.Engine.Audio.CurrentCaption?.Text);
        f.Seconds(0.4f);
        Assert.Null(f.Engine.Audio.CurrentCaption);

        s.Play();
        s.PlayOneShot(Clip("click", 0.1f)); // a sound without words leaves the caption alone
        Assert.NotNull(f.Engine.Audio.CurrentCaption);
        s.Stop();
        Assert.Null(f.Engine.Audio.CurrentCaption);
    }

    [Fact]
    public void WithoutABackendSoundIsSilentButHarmless()
    {
        var engine = new GameEngine();
        Assert.IsType<SilentAudioBackend>(engine.Audio.Backend);
        var s = engine.CreateObject("s").AddComponent<AudioSource>();
        s.Clip = Clip("x", 1f);
        s.Play();
        s.PlayOneShot(Clip("y", 1f));
        engine.Frame(1f / 60f);
        // The silent backend reports nothing as playing, even though the 1 s clip was started only
        // one frame ago. Code that waits for a sound to end therefore does not hang without a
        // backend.
        Assert.False(s.IsPlaying);
        Assert.Equal(0, engine.Log.ErrorCount);
    }
}
