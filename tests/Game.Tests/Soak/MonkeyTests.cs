/*
 * Soaks the game with random input and watches the saved keys, through SavedKeyRanges, and the
 * engine log while it plays. One test gives each scene in the build order a short run of its own;
 * the other plays one long run from the first scene with few coins. Both share the same frame: the
 * monkey acts in BeforeFrame, then the host takes one step.
 */
using PipKitchen.Autoplay;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Soak;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Random presses, drags and back keys in every scene of the build; a scene the monkey leaves is opened again.</summary>
    [Fact]
    public void Random_presses_in_every_scene_throw_nothing_and_keep_the_saved_keys_in_range()
    {
        var broken = new List<string>();
        foreach (var scene in SceneNames.BuildOrder)
        {
            using var run = new GameRun();
            run.Open(scene);
            var monkey = AutoplayRunner.Start(run.Engine, run.Host.Pointer, "monkey:60");
            // The cap of 7,200 frames keeps a monkey that never ends from hanging the test; it
            // then shows up through Finished below.
            for (var frame = 0; frame < 60 * 120 && !monkey.IsOver; frame++)
            {
                monkey.BeforeFrame();
                run.Host.Step();
                // Looks at the keys on frame 0 and on every 30th after it. A broken key ends only
                // this scene's run, and the remaining scenes are still played.
                if (frame % 30 == 0 && SavedKeyRanges.FirstBroken(run.Engine.Prefs) is { } key) { broken.Add(scene + ": " + key); break; }
            }
            output.WriteLine(scene + " > " + string.Join(" > ", monkey.Result.Scenes.Skip(1)));
            foreach (var line in run.Engine.Log.Lines)
                if (line.StartsWith("exception", StringComparison.Ordinal) || line.StartsWith("error", StringComparison.Ordinal)) broken.Add(scene + ": " + line);
            if (!monkey.Result.Finished) broken.Add(scene + ": the monkey stopped: " + monkey.Result.Failure);
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void A_long_monkey_from_the_splash_ends_with_the_coins_and_levels_in_range()
    {
        using var run = new GameRun();
        run.Engine.Scenes.Load(GameBootstrap.FirstScene);
        run.Engine.Prefs.SetInt(saved_keys.TotalCoin, 3); // nearly broke: any overspending shows
        var monkey = AutoplayRunner.Start(run.Engine, run.Host.Pointer, "monkey:1500");
        string? broken = null;
        for (var frame = 0; frame < 60 * 3600 && !monkey.IsOver && broken is null; frame++)
        {
            monkey.BeforeFrame();
            run.Host.Step();
            broken = SavedKeyRanges.FirstBroken(run.Engine.Prefs);
        }
        output.WriteLine(string.Join(" > ", monkey.Result.Scenes));
        // Checked before Finished, because a broken key stops the loop early and would otherwise
        // be reported as a monkey that ran out of time.
        Assert.Null(broken);
        Assert.True(monkey.Result.Finished, monkey.Result.Failure ?? "the monkey did not end in time");
        Assert.Equal(0, run.Engine.Log.ExceptionCount);
    }
}
