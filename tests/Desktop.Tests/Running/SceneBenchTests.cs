using PipKitchen.Desktop.Running;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Running;

public class SceneBenchTests
{
    [Fact]
    public void Only_frames_of_play_whose_own_work_passes_16_ms_count_as_over_budget()
    {
        var bench = new SceneBench("Kitchen");
        bench.AddBuild(900); // the loading frame shows the loading screen: not a frame of play
        foreach (var ms in new[] { 40.0, 0.5, 16.0, 16.01, 3.0 }) bench.Add(ms, 0, null); // the first is a warm-up frame: it counts too

        Assert.Equal(2, bench.FramesOverBudget);
        Assert.Equal(40.0, bench.CpuMsMax);
        Assert.Equal(900, bench.BuildMsMax);
    }

    [Fact]
    public void A_scene_built_before_the_first_frame_as_a_window_builds_the_splash_has_that_frame_as_its_load()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Splash", 0, e => e.CreateObject("Sky"));
        host.Engine.Scenes.Load("Splash");
        Assert.True(host.Engine.Scenes.ApplyPendingNow()); // built ahead, as the window's worker does
        using var recorder = new BenchRecorder(host.Engine);
        recorder.SceneChanged("Splash");
        for (var i = 0; i < 3; i++)
        {
            recorder.BeginFrame();
            host.Step();
            recorder.EndFrame(0);
        }

        var splash = Assert.Single(recorder.Scenes, s => s.Frames > 0);
        Assert.Equal(2, splash.Frames);
        Assert.True(splash.BuildMsMax > 0);
    }
}
