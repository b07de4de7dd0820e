using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

/// <summary>A scene left alone (music, idle animations, waiting customers) must not make garbage frame after frame.</summary>
public sealed class IdleFramesTests
{
    public static IEnumerable<object[]> Scenes => SceneNames.BuildOrder.Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_left_alone_allocates_nothing_per_frame(string scene)
    {
        using var run = new GameRun();
        run.Open(scene);
        // Past the opening animations and first timers, into the scene's steady state. A connectivity
        // check pings the loopback for real, so it ends after a varying number of frames (sooner on an idle
        // machine, at its one-second limit on a busy one); its answer is a one-off, so wait it out too.
        run.Host.StepFrames(240);
        Assert.True(run.Host.RunUntil(() => CheckInternetConnectivity_ZUN._instance is not { busy: true }, 5f), scene + ": the connectivity check never ended");
        run.Host.StepFrames(60);
        var first = AllocatedOver300Frames(run);
        // Garbage made frame after frame shows in every window; a one-off that a busy machine delivers late
        // (a worker's answer landing) shows in one. So a second window must be clean when the first was not.
        var second = first == 0 ? 0 : AllocatedOver300Frames(run);
        Assert.True(second == 0, scene + ": 300 idle frames allocated " + first + " bytes, the next 300 " + second + " (now in " + run.Engine.Scenes.ActiveSceneName + ")");
    }

    private static long AllocatedOver300Frames(GameRun run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Host.StepFrames(300);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
