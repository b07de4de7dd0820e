/*
 * Plays the game as a child would over two simulated processes that share a data directory, and
 * checks that progress survives. Play resets the process-wide state, starts a host on the
 * directory, runs the autoplay route frame by frame, saves, and returns the result with a snapshot
 * of the saved keys. The test calls it twice and compares the two snapshots.
 */
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Autoplay;

public sealed class ChildRouteTests
{
    /// <summary>One process of a child's play: the whole game from the splash, on the given data directory.</summary>
    private static (AutoplayResult Result, IReadOnlyDictionary<string, PrefValue> Keys, int Exceptions) Play(string dataDirectory, int seed, int presses)
    {
        // Both plays run in one real process, so static state left by the first would otherwise
        // leak into the second.
        ProcessWideState.ResetAll();
        using var host = new HeadlessHost(seed: seed, dataDirectory: dataDirectory, assetsDirectory: GameRun.AssetsDirectory);
        GameBootstrap.Install(host.Engine);
        // A grown-up gave the privacy consent before the child played.
        host.Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
        host.Engine.Prefs.SetInt(saved_keys.privacy, 1);
        host.Engine.Scenes.Load(GameBootstrap.FirstScene);
        var run = AutoplayRunner.Start(host.Engine, host.Pointer, "child:" + presses);
        // Capped at 180,000 frames, so a stuck route ends in a failed Finished check instead of
        // hanging.
        for (var frame = 0; frame < 60 * 3000 && !run.IsOver; frame++)
        {
            // Has to come before Step, so the route's input is there for the frame about to run.
            run.BeforeFrame();
            host.Step();
        }
        // The second play learns about the first through this save alone.
        Assert.True(host.Engine.Prefs.Save());
        var result = (run.Result, host.Engine.Prefs.Snapshot(), host.Engine.Log.ExceptionCount);
        ProcessWideState.ResetAll();
        return result;
    }

    /// <summary>
    /// A key that was never saved counts as 0.
    /// </summary>
    private static int Key(IReadOnlyDictionary<string, PrefValue> keys, string key) => keys.TryGetValue(key, out var v) ? v.Int : 0;

    [Fact]
    public void AChildPlaysOnOverTwoProcessesWithoutBreakingAPromise()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipkitchen-child-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Play(dir, seed: 7, presses: 250);
            Assert.True(first.Result.Finished, first.Result.Failure);
            Assert.Empty(first.Result.InvariantViolations);
            Assert.Equal(0, first.Exceptions);
            Assert.True(first.Result.Presses >= 250);
            Assert.Contains(first.Result.Scenes, s => s != SceneNames.MainMenu && s != SceneNames.Splash);

            // The second process starts from what the first saved, and ends by checking the selections show it.
            var second = Play(dir, seed: 8, presses: 250);
            Assert.True(second.Result.Finished, second.Result.Failure);
            Assert.Empty(second.Result.InvariantViolations);
            Assert.Equal(0, second.Exceptions);
            Assert.True(Key(second.Keys, saved_keys.level_Val) >= Key(first.Keys, saved_keys.level_Val));
            Assert.True(Key(second.Keys, saved_keys.Lock_Level) >= Key(first.Keys, saved_keys.Lock_Level));
            // Without this, two plays that opened nothing would pass the comparisons above as 0 >=
            // 0.
            Assert.True(Key(first.Keys, saved_keys.level_Val) + Key(first.Keys, saved_keys.Lock_Level) > 0, "the first child opened no level");
        }
        finally
        {
            // Runs after a failed assertion too, so no data directory stays behind in the temp
            // folder.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
