using PipKitchen.Tools.StoreKillHarness;

namespace PipKitchen.Engine.Tests.Services;

public sealed class StoreKillTests
{
    [Fact]
    public void Killing_the_writer_100_times_never_leaves_a_torn_or_damaged_store()
    {
        using var work = new TempFolder();
        var report = KillLoop.Run(kills: 100, lanes: 4, workFolder: work.Path, seed: 5);
        Assert.Empty(report.Faults);
        Assert.Equal(100, report.Kills);
        Assert.True(report.KillsWhileWriting >= 50, "only " + report.KillsWhileWriting + " kills landed while keys were being written");
    }
}
