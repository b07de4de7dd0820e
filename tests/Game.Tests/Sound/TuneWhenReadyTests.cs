/*
 * Tests how a music source gets its tune when the clip is still being made, is available at once,
 * or cannot be made. Music builds a one-object scene that calls TuneWhenReady.Assign, so each test
 * must register the tune and set MakingInBackground before calling it.
 */
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Sound;

public sealed class TuneWhenReadyTests : GameRun
{
    private const string Tune = "slow_tune";

    [Fact]
    public void The_splash_opens_while_its_tune_is_still_being_made_and_the_tune_starts_once_it_is()
    {
        using var gate = new ManualResetEventSlim();
        // The gate lets the test decide when the tune is finished. Its 10 s limit frees the
        // background work even if the test fails before opening it.
        Engine.Clips.Register(Tune, () => { gate.Wait(TimeSpan.FromSeconds(10)); return new AudioClip(Tune, new float[4410]); });
        Engine.Clips.MakingInBackground = true;
        var source = Music();

        // Building did not wait for the tune, and nothing plays until it is made.
        Assert.Null(source.Clip);
        Host.StepFrames(5);
        Assert.DoesNotContain(Host.Audio.History, p => p.Clip == Tune);

        gate.Set();
        // The tune is made outside the frame loop, so this waits in real time; stepping frames
        // would not guarantee that it is done.
        Assert.True(SpinWait.SpinUntil(() => Engine.Clips.IsMade(Tune), TimeSpan.FromSeconds(5)));
        Host.StepFrames(2);
        Assert.Single(Host.Audio.History, p => p.Clip == Tune && p.Loop);
        Host.StepFrames(30);
        // Counted again after 30 more frames, to catch a tune that is started anew each frame.
        Assert.Single(Host.Audio.History, p => p.Clip == Tune);
    }

    [Fact]
    public void Where_nothing_makes_sounds_in_the_background_the_tune_is_taken_at_once()
    {
        Engine.Clips.Register(Tune, () => new AudioClip(Tune, new float[4410]));
        var source = Music();
        Assert.NotNull(source.Clip);
        Assert.Null(source.GetComponent<TuneWhenReady>());
    }

    [Fact]
    public void A_tune_that_cannot_be_made_is_logged_once_and_the_music_stays_silent()
    {
        Engine.Clips.Register(Tune, () => throw new InvalidDataException("no notes"));
        Engine.Clips.MakingInBackground = true;
        var source = Music();
        Host.StepFrames(3);
        // With background making off, a renewed request could run the throwing factory directly.
        // The ten frames show that no second exception follows.
        Engine.Clips.MakingInBackground = false;
        Host.StepFrames(10);
        Assert.Null(source.Clip);
        Assert.Equal(1, Engine.Log.ExceptionCount);
    }

    private AudioSource Music()
    {
        // Filled in by the scene's build callback, so it is only usable after the load and step
        // below.
        AudioSource source = null!;
        Engine.Scenes.Register("tune-test", 900, e =>
        {
            source = e.CreateObject("Music").AddComponent<AudioSource>();
            (source.Loop, source.PlayOnAwake) = (true, true);
            TuneWhenReady.Assign(e, source, Tune);
        });
        Host.Load("tune-test");
        Host.Step();
        return source;
    }
}
