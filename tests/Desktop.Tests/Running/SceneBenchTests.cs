using PipKitchen.Desktop.Running;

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
}
