/*
 * Judges the game's sounds by numbers measured from their samples: peak, loudness, length,
 * spectrum and behaviour at the ends. The name lists below say which sounds must exist and which
 * group a test applies to, while the clips come ready made from the shared fixture. Fingerprint
 * and Distance turn "sounds different" into one number, with Spectrum supplying the frequency
 * part. A sound added to the game needs its name in a list here to get the group checks.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Engine.Audio.Synth;
using PipKitchen.Game.Sound;

namespace PipKitchen.Game.Tests.Sound;

public sealed class GameSoundsTests(GameSoundsFixture sounds) : IClassFixture<GameSoundsFixture>
{
    private static readonly string[] EffectNames =
    [
        "click_1", "click_2", "click_3", "drag_1", "drag_2", "drag_3",
        "cheer_1", "cheer_2", "cheer_3", "cheer_4", "cheer_5", "cheer_6", "cheer_7",
        "task_1", "task_2", "task_3", "task_4", "level_1", "level_2", "particle_1", "particle_2", "particle_3",
        "applause", "light_on", "light_off",
        "vo_blowr", "vo_boom", "vo_dust_remover", "vo_paintbrush", "vo_shower", "vo_spider_boom", "vo_spounge", "vo_viper",
        "vo_pluck_leaves", "vo_put_strawberry",
        "coin", "coin_fly", "coin_count", "pop", "whoosh", "sparkle", "star", "unlock", "locked", "wrong", "right", "phone_ring",
        "chew_1", "chew_2", "bite", "crunch", "sizzle", "oil_bubble", "mincer_motor", "crank", "beater", "squeeze", "pour", "chop",
        "slice", "toaster_start", "toaster_ding", "plate", "drop", "pickup", "bin", "swoosh_in", "popup", "tap_hold", "fill_tick",
        "ad_whoosh",
    ];

    private static readonly string[] MusicNames = ["bg_tune", "bg_tune_2"];

    private static readonly string[] VoiceNames =
    [
        "Vo_Add_meat", "Vo_Put_on_cap", "Vo_press_machine_btn", "Vo_rotate_the_handle", "Add_Salt", "Add_Onion", "Add_Ingrediants",
        "Vo_Click_On_Petty", "Vo_Add_Oil", "Vo_Put_Petty_Frying", "Vo_Change_The_Petty_Side", "Vo_Putt_Petty_in_Plate",
        "vo_Select_Burger", "Vo_Click_On_The_Burger", "Vo_Ready_Toast", "Vo_Select_Topping", "Cut_Out_The_Potato",
        "Vo_Fries_In_Trey", "vo_box", "vo_fries", "vo_sauce", "vo_well_done", "vo_great", "vo_yummy", "vo_choose_bread",
        "vo_new_order", "vo_lets_cook", "vo_welcome", "vo_tap_coins", "vo_level_complete", "vo_judges",
    ];

    /// <summary>
    /// Effects and music only. Voices are read from recorded files, so the checks on silent ends
    /// and on distinctness do not cover them.
    /// </summary>
    private static IEnumerable<string> Synthesised => EffectNames.Concat(MusicNames);

    private static float Db(float gain) => Dynamics.GainToDb(gain);

    [Fact]
    public void Every_sound_the_game_names_is_registered()
    {
        // Collects the missing names first, so one failure shows them all.
        var missing = EffectNames.Concat(MusicNames).Concat(VoiceNames).Where(n => !sounds.Library.Contains(n)).ToList();
        Assert.Empty(missing);
        Assert.Equal("Welcome to Pip's Kitchen!", sounds.Clip("vo_welcome").Caption);
    }

    [Fact]
    public void Every_clip_is_finite_unclipped_and_audible()
    {
        // Walks the library's own names rather than the lists above, so a clip that was registered
        // but never listed is measured too.
        foreach (var name in sounds.Library.Names)
        {
            var clip = sounds.Clip(name);
            var peak = Dynamics.Peak(clip.Samples);
            var rms = Dynamics.Rms(clip.Samples);
            Assert.True(clip.Samples.All(float.IsFinite), $"{name} has a non-finite sample");
            // -2.9 dB is a gain of about 0.716, so a sample beyond that fraction of full scale
            // fails.
            Assert.True(peak <= Dynamics.DbToGain(-2.9f), $"{name} peaks at {Db(peak):0.0} dB");
            Assert.True(Db(peak) > -16f, $"{name} is too quiet: peak {Db(peak):0.0} dB");
            Assert.True(Db(rms) > -35f, $"{name} is nearly silent: rms {Db(rms):0.0} dB");
            Assert.True(clip.Length is > 0.05f and <= 32.5f, $"{name} lasts {clip.Length} s");
        }
    }

    [Theory]
    [InlineData("task_", 4, 1f, 2f)]
    [InlineData("level_", 2, 2f, 3f)]
    [InlineData("cheer_", 7, 0.5f, 2f)]
    [InlineData("click_", 3, 0.05f, 0.3f)]
    public void Jingles_and_clicks_have_their_lengths(string prefix, int count, float min, float max)
    {
        // Clip names count from 1: "task_" with 4 checks task_1 to task_4. A gap in the numbering
        // fails inside Clip, which names the missing sound.
        for (var i = 1; i <= count; i++)
            Assert.InRange(sounds.Clip(prefix + i).Length, min, max);
    }

    [Fact]
    public void Music_loops_at_the_tempo_and_sits_below_the_effects()
    {
        var tune = sounds.Clip("bg_tune");
        Assert.InRange(tune.Length, 16f, 32f);
        Assert.InRange(sounds.Clip("bg_tune_2").Length, 16f, 32f);
        // 120 bpm: a whole number of 4/4 bars.
        Assert.Equal(0f, tune.Length / 2f % 1f, 3);

        // Sorted so that the middle element can serve as the median. A few very loud or very quiet
        // effects then do not move the limit for the music.
        var effectRms = EffectNames.Select(n => Dynamics.Rms(sounds.Clip(n).Samples)).Order().ToList();
        foreach (var name in MusicNames)
        {
            var music = sounds.Clip(name).Samples;
            // Both tunes must peak within 0.3 dB of -9 dB, a gain of about 0.355, so changing from
            // one to the other does not jump in level.
            Assert.InRange(Db(Dynamics.Peak(music)), -9.3f, -8.7f);
            Assert.True(Dynamics.Rms(music) < effectRms[effectRms.Count / 2], $"{name} is as loud as the effects");
        }
    }

    [Fact]
    public void Synthesised_clips_start_and_end_at_silence_and_loops_join_up()
    {
        foreach (var name in Synthesised)
        {
            var s = sounds.Clip(name).Samples;
            // A first or last sample far from zero would be heard as a click. For a loop it also
            // keeps the step from the last sample back to the first below 0.02.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts {s[0]} / ends {s[^1]}");
            // The last 5 ms of a one-shot are quiet: nothing was cut off mid-note.
            if (!GameSounds.IsLoop(name))
                Assert.True(Dynamics.Peak(s.AsSpan(s.Length - 220)) < 0.05f, $"{name} is cut off at its end");
        }

        foreach (var name in new[] { "sizzle", "mincer_motor", "beater", "oil_bubble" })
        {
            // A steady loop is as busy just before the seam as just after it.
            var s = sounds.Clip(name).Samples;
            // 4410 samples are 0.1 s at 44.1 kHz, long enough to average over the texture of a
            // motor or a sizzle.
            var head = Dynamics.Rms(s.AsSpan(0, 4410));
            var tail = Dynamics.Rms(s.AsSpan(s.Length - 4410));
            // A ratio between 0.33 and 3 allows roughly 9.5 dB either way, as these noisy loops
            // are never exactly level.
            Assert.True(head / tail is > 0.33f and < 3f, $"{name} jumps in level at its loop point: {Db(head):0.0} vs {Db(tail):0.0} dB");
            Assert.True(GameSounds.IsLoop(name));
        }
        Assert.False(GameSounds.IsLoop("pop"));
    }

    [Fact]
    public void No_clip_is_shrill()
    {
        // The 8000 Hz passed here is also an edge in Spectrum.BandEdgesHz, so the share is exactly
        // the top band. Voices are included, and each clip at or over 2 % is listed before the
        // assert.
        var shrill = Synthesised.Concat(VoiceNames)
            .Select(name => (name, high: Spectrum.ShareAbove(Spectrum.BandShares(sounds.Clip(name).Samples, sounds.Clip(name).SampleRate), 8000f)))
            .Where(c => c.high >= 0.02f)
            .Select(c => $"{c.name}: {c.high:P1} above 8 kHz")
            .ToList();
        Assert.True(shrill.Count == 0, string.Join("; ", shrill));
    }

    [Fact]
    public void Every_synthesised_clip_sounds_different_from_every_other()
    {
        var prints = Synthesised.ToDictionary(n => n, n => Fingerprint(sounds.Clip(n)));
        var closest = (Distance: float.MaxValue, A: "", B: "");
        var names = prints.Keys.ToArray();
        // Starting j at i + 1 compares each pair once and never a clip with itself, whose distance
        // of 0 would always win.
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
            {
                var d = Distance(prints[names[i]], prints[names[j]]);
                if (d < closest.Distance) closest = (d, names[i], names[j]);
            }
        Assert.True(closest.Distance > 0.15f, $"{closest.A} and {closest.B} are nearly the same ({closest.Distance:0.000})");
    }

    /// <summary>
    /// Band shares of the spectrum, how the energy spreads over the clip's four quarters (a drum roll and
    /// a single hit differ), and the log of the length (a long and a short version differ).
    /// </summary>
    private static float[] Fingerprint(AudioClip clip)
    {
        var s = clip.Samples;
        var quarters = new float[4];
        // The integer division gives the quarter: with 1000 samples, sample 249 goes to 996 / 1000
        // = 0, sample 250 to 1 and sample 999 to 3.
        for (var i = 0; i < s.Length; i++) quarters[i * 4 / s.Length] += s[i] * s[i];
        var total = quarters.Sum();
        // The parts are weighted by hand: band shares add up to 1, quarter shares to 0.5, and
        // doubling the length moves the last value by only about 0.07. Changing a weight shifts
        // every distance, so the 0.15 limit above would have to be chosen again.
        return [.. Spectrum.BandShares(s, clip.SampleRate), .. quarters.Select(q => 0.5f * q / total), MathF.Log(clip.Length) * 0.1f];
    }

    /// <summary>
    /// Adds up the absolute differences. Both arrays must have the same layout, which holds for
    /// fingerprints: 11 bands, 4 quarters and the length, 16 values in all.
    /// </summary>
    private static float Distance(float[] a, float[] b)
    {
        var sum = 0f;
        for (var i = 0; i < a.Length; i++) sum += MathF.Abs(a[i] - b[i]);
        return sum;
    }

    [Fact]
    public void Sounds_are_the_same_every_run()
    {
        // Every engine of a process shares the synthesised samples, which is sound only while synthesis repeats exactly.
        var again = new ClipLibrary();
        GameSounds.RegisterAll(again, sounds.VoiceDirectory, sounds.Texts);
        foreach (var name in new[] { "applause", "sizzle", "bg_tune_2", "cheer_7" })
        {
            // Compares sample by sample with no tolerance, so synthesis that draws on an unseeded
            // random source or the clock would fail here.
            Assert.Equal(sounds.Clip(name).Samples, GameSounds.SynthesiseFresh(name)!.Samples);
            Assert.NotSame(sounds.Clip(name), again.Get(name)); // each library has its own clip (a backend keeps its handle on it)
        }
    }
}
