using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Tests.Fakes;
using PipKitchen.Game.Tests.GrownUps;

namespace PipKitchen.Game.Tests.Platform;

public sealed class LinkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakePlatform _platform = new();
    private readonly GameServices _services;

    public LinkTests()
    {
        ProcessWideState.ResetAll();
        _services = GameServices.Install(_host.Engine, _platform.Bundle(), null);
        GrownUpGateRig.Install(_host.Engine);
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        ProcessWideState.ResetAll();
    }

    private GrownUpGate Gate => GrownUp.Gate(_host.Engine);

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("xterm")]
    [InlineData("sh -c reboot")]
    [InlineData("--help")]
    [InlineData("http://127.0.0.1/plain-http")]
    [InlineData("https://kid:secret@127.0.0.1/privacy")]
    [InlineData("https://evil@127.0.0.1/privacy")]
    [InlineData("https://127.0.0.1/a\nb")]
    [InlineData("https://127.0.0.1/a\u0007b")]
    [InlineData("https://127.0.0.1/a b")]
    [InlineData("data:text/html,hi")]
    [InlineData("smb://127.0.0.1/share")]
    [InlineData("")]
    public void Refused_addresses_never_reach_the_gate_or_the_browser(string url)
    {
        _services.OpenLink(url);
        _host.Step();
        Assert.False(Gate.IsOpen);
        Assert.Empty(_platform.Links.Opened);
        Assert.Contains(_host.Engine.Log.Lines, l => l.Contains("link not opened", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://127.0.0.1/store/apps/details?id=org.pipkitchen.game", true)]
    [InlineData("market://details?id=org.pipkitchen.game", true)]
    [InlineData("https://127.0.0.1/privacy", false)]
    public void Allowed_addresses_open_only_after_the_grown_up_passes_and_report_only_a_real_start(string url, bool browserStarts)
    {
        _platform.Links.Starts = browserStarts;
        var opened = 0;
        _services.OpenLink(url, () => opened++);
        _host.Step();
        Assert.True(Gate.IsOpen);
        Assert.Empty(_platform.Links.Opened);

        GrownUp.Pass(_host);
        Assert.Equal(url, Assert.Single(_platform.Links.Opened));
        Assert.Equal(browserStarts ? 1 : 0, opened);
        Assert.False(Gate.IsOpen);
    }

    [Fact]
    public void A_run_without_a_grown_up_gate_opens_no_link()
    {
        using var host = new HeadlessHost();
        var platform = new FakePlatform();
        var services = GameServices.Install(host.Engine, platform.Bundle(), null);
        host.Step();
        services.OpenLink("https://127.0.0.1/privacy");
        host.Step();
        Assert.Empty(platform.Links.Opened);
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("no grown-up gate in this run", StringComparison.Ordinal));
    }
}
