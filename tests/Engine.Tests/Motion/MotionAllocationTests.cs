/*
 * Proves that a busy scene of animators, tweens, particles and looping music allocates no managed
 * memory per frame once warmed up. Fifty objects are set up with motion that never ends, then the
 * same Frame function runs 300 times to warm up and 600 times between two readings of the thread's
 * allocation counter. The closing checks make sure the scene really was working, since an idle one
 * would pass too.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class MotionAllocationTests
{
    private sealed class Blinker : Behaviour
    {
        public int Blinks;
        public void Blink() => Blinks++;
    }

    /// <summary>
    /// One shared delegate, so that passing a completion callback each frame adds no allocation of
    /// the test's own.
    /// </summary>
    private static readonly Action Done = static () => { };

    [Fact]
    public void BusyMotionFramesAllocateNothingAfterWarmUp()
    {
        using var f = new MotionFixture();
        var clip = new AnimationClip("pulse", 0.5f, loop: true)
            .Scale("", (0f, Vector3.One), (0.25f, new Vector3(1.2f)), (0.5f, Vector3.One))
            .Alpha("", (0f, 1f), (0.5f, 0.5f))
            .Event(0.1f, nameof(Blinker.Blink));
        var preset = new ParticlePreset { BurstCount = 10, RatePerSecond = 40f, Duration = 1f, Loop = true, LifetimeMin = 0.5f, LifetimeMax = 1f, Gravity = 2f };
        var movers = new GameObject[50];
        for (var i = 0; i < 50; i++)
        {
            var o = movers[i] = f.Make("m" + i);
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<Blinker>();
            o.AddComponent<Animator>().Clip = clip;
            // A loop count of -1 repeats without end, which keeps these tweens alive through the
            // whole measurement.
            f.Tweens.MoveLocal(o, new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.OutElastic);
            f.Tweens.RotateZ(o, 360f, 90f, RotateMode.Beyond360).SetSpeedBased().SetLoops(-1, LoopType.Restart);
            var fx = f.Make("fx" + i).AddComponent<ParticleEffect>();
            fx.Preset = preset;
            fx.Play();
        }
        var music = f.Make("music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("loop", new float[1000], 1000);
        music.Loop = true;
        music.Play();

        var started = 0;
        void Frame(int i)
        {
            // One typed tween started every frame, the way game code does.
            f.Tweens.ScaleXY(movers[i % 50], 0.5f + (i % 7) * 0.1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.05f).OnComplete(Done);
            // Each tween lives 0.35 s with its delay, so several overlap and finished ones are
            // steadily replaced. An object's turn comes round only every 50 frames.
            started++;
            _ = music.IsPlaying;
            f.Host.Step();
        }
        // First runs may allocate while code is compiled and buffers grow, so they stay outside
        // the measurement.
        for (var i = 0; i < 300; i++) Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Frame(i);
        // Read before the asserts, whose message string allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"600 busy motion frames allocated {allocated} bytes");
        Assert.Equal(0, f.Engine.Log.ErrorCount + f.Engine.Log.ExceptionCount);
        // With steps of 1/60 s, 900 of them span 15 s, or 30 passes of the 0.5 s clip; 29 leaves
        // room for one at the edge.
        Assert.True(movers[0].GetComponent<Blinker>()!.Blinks >= 29);
        Assert.Equal(900, started);
    }
}
