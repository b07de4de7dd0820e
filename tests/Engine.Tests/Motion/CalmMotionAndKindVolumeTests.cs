/*
 * Checks two comfort settings of the engine: a separate volume for each kind of sound, and
 * CalmMotion, which tones down particles and springy easings. The sound tests compare the volumes
 * the recorder received with the product of source and kind volume. The motion tests run the same
 * scene twice in fresh fixtures, with CalmMotion off and on, and set the flag before anything
 * starts. The run with it off shows that there was something to calm.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine.Tests.Motion;

/// <summary>The volume of each kind of sound, and calm motion for particles and springy easings.</summary>
public sealed class CalmMotionAndKindVolumeTests
{
    /// <summary>
    /// The clip is 2 s long, from 2000 samples at a rate of 1000. Only the voice gets a caption,
    /// and the kind is passed outright, so it does not depend on the caption.
    /// </summary>
    private static AudioClip Clip(string name, AudioKind kind)
        => new(name, new float[2000], 1000, kind == AudioKind.Voice ? "Hello!" : null, kind);

    [Theory]
    [InlineData(AudioKind.Music)]
    [InlineData(AudioKind.Effect)]
    [InlineData(AudioKind.Voice)]
    public void Each_kinds_volume_reaches_its_own_sounds_only_playing_or_new(AudioKind turned)
    {
        using var f = new MotionFixture();
        var rec = f.Host.Audio;
        var kinds = new[] { AudioKind.Music, AudioKind.Effect, AudioKind.Voice };
        var playing = new Dictionary<AudioKind, AudioSource>();
        foreach (var kind in kinds)
        {
            var s = f.Make("src_" + kind).AddComponent<AudioSource>();
            s.Clip = Clip("loop_" + kind, kind);
            s.Loop = true;
            s.Volume = 0.8f;
            s.Play();
            playing[kind] = s;
        }
        // Voices are looked up by clip name, because the one-shots below add to History and would
        // shift positions counted from its end.
        var voices = rec.History.ToDictionary(p => p.Clip, p => p.Voice);

        f.Engine.Audio.SetKindVolume(turned, 0.25f);
        foreach (var kind in kinds)
        {
            // The volumes multiply: the turned kind goes from 0.8 to 0.8 × 0.25 = 0.2, and the
            // other two stay at 0.8.
            var expected = kind == turned ? 0.8f * 0.25f : 0.8f;
            Assert.Equal(expected, rec.VolumeOf(voices["loop_" + kind])!.Value, 3);
            // A new sound of each kind starts at its kind's volume; a source's own volume change keeps it.
            f.Engine.Audio.PlayOneShot(Clip("new_" + kind, kind), 0.5f);
            Assert.Equal(kind == turned ? 0.125f : 0.5f, rec.History[^1].Volume, 3);
        }
        // Changing the source's volume later must keep the kind's factor: 0.4 × 0.25 = 0.1.
        playing[turned].Volume = 0.4f;
        Assert.Equal(0.1f, rec.VolumeOf(voices["loop_" + turned])!.Value, 3);
        Assert.Equal(1f, f.Engine.Audio.MasterVolume);
    }

    /// <summary>
    /// The kind is inferred from the caption only when none is given; an explicit kind wins.
    /// </summary>
    [Fact]
    public void A_captioned_clip_is_a_voice_and_any_other_an_effect_unless_told()
    {
        Assert.Equal(AudioKind.Voice, new AudioClip("v", new float[1], 1000, "Hi").Kind);
        Assert.Equal(AudioKind.Effect, new AudioClip("e", new float[1], 1000).Kind);
        Assert.Equal(AudioKind.Music, new AudioClip("m", new float[1], 1000, kind: AudioKind.Music).Kind);
    }

    [Fact]
    public void Calm_motion_sends_out_fewer_slower_particles()
    {
        // Equal minimum and maximum values take the spread out of speed and lifetime, so the first
        // particle's speed stands for the whole burst.
        var preset = new ParticlePreset { BurstCount = 40, Duration = 0.1f, LifetimeMin = 1f, LifetimeMax = 1f, SpeedMin = 5f, SpeedMax = 5f };
        (int Count, float Speed) Burst(bool calm)
        {
            using var f = new MotionFixture();
            f.Engine.CalmMotion = calm;
            var fx = f.Make("fx").AddComponent<ParticleEffect>();
            fx.Preset = preset;
            fx.Play();
            // Read straight after Play with no frame run, so the burst is already out and no
            // particle has aged or slowed.
            return (fx.Live.Length, fx.Live[0].Velocity.Length());
        }
        var full = Burst(false);
        var calm = Burst(true);
        Assert.Equal((40, 5f), (full.Count, MathF.Round(full.Speed, 3)));
        // Calm motion leaves 14 of 40 particles and a speed of 3 instead of 5.
        Assert.Equal((14, 3f), (calm.Count, MathF.Round(calm.Speed, 3)));
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void Under_calm_motion_a_springy_pop_up_never_overshoots_or_bounces(Ease ease)
    {
        // Returns the largest scale seen and counts the frames in which it shrank. Scaling from 0
        // to 1 makes X equal to the eased progress.
        float MostAndDips(bool calm, out int dips)
        {
            using var f = new MotionFixture();
            f.Engine.CalmMotion = calm;
            var o = f.Make("popup");
            o.Transform.LocalScale = Vector3.Zero;
            f.Tweens.Scale(o, 1f, 0.5f).SetEase(ease);
            float most = 0f, last = 0f;
            dips = 0;
            // Forty frames are about 0.67 s, so the 0.5 s tween finishes and its settled end is
            // watched too.
            for (var i = 0; i < 40; i++)
            {
                f.Frames(1);
                var x = o.Transform.LocalScale.X;
                if (x < last - 1e-4f) dips++;
                most = MathF.Max(most, x);
                last = x;
            }
            return most;
        }
        var full = MostAndDips(false, out var fullDips);
        var calm = MostAndDips(true, out var calmDips);
        // Either sign is enough here, because OutBounce dips without passing 1 while the others go
        // beyond it. The calm run must show neither.
        Assert.True(full > 1.001f || fullDips > 0, "the springy easing should overshoot or bounce");
        Assert.True(calm <= 1.0001f && calmDips == 0, $"calm: most {calm}, dips {calmDips}");
    }
}
