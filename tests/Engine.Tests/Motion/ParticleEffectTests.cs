/*
 * Runs particle effects in a headless engine and checks how many particles are alive, when
 * emission ends and how the particles look and move. Each test attaches an effect through one
 * helper, gives it a preset, starts it and then steps frames of 1/60 s. Counts read straight after
 * the start show that a burst needs no frame to appear. Setting LifetimeMin and LifetimeMax to one
 * value fixes the moment of death, so later counts can be predicted.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class ParticleEffectTests
{
    private static ParticleEffect Effect(MotionFixture f, ParticlePreset preset)
    {
        var fx = f.Make("fx").AddComponent<ParticleEffect>();
        fx.Preset = preset;
        return fx;
    }

    [Fact]
    public void ABurstAppearsAtOnceAndDiesAfterItsLifetime()
    {
        using var f = new MotionFixture();
        var fx = Effect(f, new ParticlePreset { BurstCount = 12, Duration = 0.2f, LifetimeMin = 0.5f, LifetimeMax = 0.5f });
        fx.Play();
        Assert.Equal(12, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        // At 0.4 s the 0.2 s of emission are over but the 0.5 s lifetimes are not, so the count
        // holds while IsEmitting is already false.
        f.Seconds(0.4f);
        Assert.Equal(12, fx.ParticleCount);
        Assert.False(fx.IsEmitting);
        // At 0.6 s in all, the particles are past their 0.5 s, and IsPlaying drops with the last
        // of them.
        f.Seconds(0.2f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Theory]
    [InlineData(30f, 1f, false, 2f, 30)]   // a rate over one cycle
    [InlineData(0f, 0.5f, true, 1.1f, 15)]  // a burst of five at 0, 0.5 and 1.0 s
    public void RateAndLoopedBurstsEmitTheExpectedCount(float rate, float duration, bool loop, float seconds, int expected)
    {
        using var f = new MotionFixture();
        // Lifetimes of 10 s outlast the run, so the live count equals the number emitted: 30 per
        // second for 1 s gives 30 with nothing added in the second after, and three bursts of 5
        // give 15.
        var fx = Effect(f, new ParticlePreset
        {
            BurstCount = loop ? 5 : 0, RatePerSecond = rate, Duration = duration, Loop = loop, LifetimeMin = 10f, LifetimeMax = 10f,
        });
        fx.Play();
        f.Seconds(seconds);
        // One particle fewer is accepted because a rate summed over float frame times can end just
        // short of a whole particle; one too many fails.
        Assert.InRange(fx.ParticleCount, expected - 1, expected);
        Assert.Equal(loop, fx.IsEmitting);
    }

    [Fact]
    public void PlayRestartsStopLetsTheAirborneFinishAndClearEmpties()
    {
        using var f = new MotionFixture();
        var fx = Effect(f, new ParticlePreset { BurstCount = 4, RatePerSecond = 60f, Duration = 1f, Loop = true, LifetimeMin = 0.5f, LifetimeMax = 0.5f });
        fx.Play();
        f.Seconds(0.25f);
        // By now the burst and 0.25 s at 60 per second have put about 19 particles in the air.
        // Playing again discards them, which leaves the new burst of 4.
        fx.Play();
        Assert.Equal(4, fx.ParticleCount);
        f.Seconds(0.25f);
        fx.Stop();
        var airborne = fx.ParticleCount;
        // A frame that still emitted would add one particle at 60 per second. None can die in it
        // either, as the oldest is about 0.27 s into its 0.5 s.
        f.Frames(1);
        Assert.Equal(airborne, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        fx.Clear();
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void ParticlesStayWithinTheirRangesAndFallWithGravity()
    {
        using var f = new MotionFixture();
        var fx = Effect(f, new ParticlePreset
        {
            BurstCount = 200, MaxParticles = 150, Duration = 1f, LifetimeMin = 1f, LifetimeMax = 2f, SpeedMin = 1f, SpeedMax = 3f,
            DirectionDegrees = 90f, SpreadDegrees = 60f, Gravity = 0f,
        });
        fx.Transform.Position = new Vector3(5, 5, 0);
        fx.Play();
        Assert.Equal(150, fx.ParticleCount); // the cap holds
        foreach (var p in fx.Live)
        {
            Assert.InRange(p.Lifetime, 1f, 2f);
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            // A spread of 60° around 90° reaches 30° to each side, hence 60° to 120°. The small
            // margins absorb float rounding in the length and the arctangent.
            Assert.InRange(MathF.Atan2(p.Velocity.Y, p.Velocity.X) * Mathf.Rad2Deg, 60f - 1e-3f, 120f + 1e-3f);
            // No frame has been stepped since Play, so the particles still sit at the effect's own
            // position.
            Assert.Equal(new Vector2(5, 5), p.Position);
        }

        var drop = Effect(f, new ParticlePreset { BurstCount = 1, SpeedMin = 0f, SpeedMax = 0f, Gravity = 10f, LifetimeMin = 5f, LifetimeMax = 5f });
        drop.Play();
        f.Seconds(0.5f);
        // Half of 10 times 0.5² is 1.25. Adding up speed and position over 30 frames can give
        // about 1.29 instead, which the tolerance allows.
        Assert.Equal(-1.25f, drop.Live[0].Position.Y, 0.1f); // ½ g t²
    }

    [Fact]
    public void ColourAndSizeFollowTheLifeAndTheEffectDrawsOneQuadPerParticle()
    {
        using var f = new MotionFixture();
        var red = new Color(1, 0, 0, 1);
        var green = new Color(0, 1, 0, 1);
        var fx = Effect(f, new ParticlePreset
        {
            BurstCount = 3, LifetimeMin = 1f, LifetimeMax = 1f, StartSize = 0.2f, EndSize = 0.6f,
            Colors = [red, green, Color.Clear], SortingOrder = 50,
        });
        fx.Play();
        f.Seconds(0.5f);
        // The particle is half way through its 1 s life: its size is 0.2 + 0.4 × 0.5 = 0.4, and
        // the middle one of the three colours, green, applies.
        var p = fx.Live[0];
        Assert.Equal(0.4f, fx.SizeOf(p), 0.02f);
        Assert.Equal(green.G, fx.ColorOf(p).G, 0.05f);
        Assert.Equal(50, fx.SortingOrder);
        // Particles are about 0.4 wide at this moment, so the 0.3 threshold counts them and leaves
        // out smaller quads.
        var quads = 0;
        foreach (var c in f.Engine.DrawList.Commands)
            if (c.Kind == DrawKind.Quad && c.Size.X > 0.3f) quads++;
        Assert.Equal(3, quads);
    }

    [Fact]
    public void UnusableNumbersInAPresetAreReportedOnceAndReplaced()
    {
        using var f = new MotionFixture();
        // Three settings are unusable here: a NaN lifetime, a SpeedMax below SpeedMin and an empty
        // colour list. One log line has to name them together, in this order.
        var fx = Effect(f, new ParticlePreset { Name = "broken", BurstCount = 5, LifetimeMin = float.NaN, SpeedMin = 2f, SpeedMax = 1f, Colors = [] });
        fx.Play();
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("'broken'", StringComparison.Ordinal) && l.Contains("LifetimeMin, SpeedMax, Colors", StringComparison.Ordinal));
        Assert.Equal(5, fx.ParticleCount);
        f.Seconds(1.1f); // the default lifetime of 1 s applies
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void AnInactiveEffectHoldsAndPlayOnAwakeStartsItWhenShown()
    {
        using var f = new MotionFixture();
        var preset = new ParticlePreset { BurstCount = 2, LifetimeMin = 0.2f, LifetimeMax = 0.2f };
        var fx = Effect(f, preset);
        fx.Play();
        fx.GameObject.SetActive(false);
        // One second is five times the lifetime, so both particles survive only if an inactive
        // effect does not age them.
        f.Seconds(1f);
        Assert.Equal(2, fx.ParticleCount);

        var shown = f.Make("shown");
        shown.SetActive(false);
        var auto = shown.AddComponent<ParticleEffect>();
        auto.Preset = preset;
        // The flag is set while the object is inactive, so activation is what starts the effect,
        // and its burst is there before a frame is stepped.
        auto.PlayOnAwake = true;
        Assert.False(auto.IsPlaying);
        shown.SetActive(true);
        Assert.Equal(2, auto.ParticleCount);
    }
}
