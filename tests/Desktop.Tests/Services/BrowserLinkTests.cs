/*
 * Checks how web links leave the program. SystemBrowser gets a RecordingStarter, so the tests can
 * inspect the process start it asks for without launching one, while the headless platform must
 * write the link to the log instead.
 */
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class BrowserLinkTests
{
    private const string Privacy = "https://127.0.0.1/privacy-policy";

    [Fact]
    public void The_browser_gets_the_address_as_one_argument_and_never_a_shell()
    {
        var starter = new RecordingStarter();
        // The & and $(...) mean something to a shell, so finding them unchanged in one argument
        // shows that none interpreted them.
        new SystemBrowser(new Log(), starter).Open(new Uri(Privacy + "?a=1&b=$(reboot)"));
        var start = Assert.Single(starter.Started);
        Assert.Equal(SystemBrowser.Opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // ProcessStartInfo accepts either Arguments or ArgumentList, not both.
        Assert.Equal("", start.Arguments);
        Assert.Equal(Privacy + "?a=1&b=$(reboot)", Assert.Single(start.ArgumentList));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://user:pw@127.0.0.1/")]
    public void The_browser_checks_again_and_starts_nothing_for_a_bad_address(string url)
    {
        var starter = new RecordingStarter();
        var log = new Log();
        // A script scheme, a local file and an address with a login each give false and one logged
        // error.
        Assert.False(new SystemBrowser(log, starter).Open(new Uri(url)));
        Assert.Empty(starter.Started);
        Assert.Equal(1, log.ErrorCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_browser_reports_a_start_only_when_it_really_started(bool starts)
    {
        var starter = new RecordingStarter { Starts = starts };
        Assert.Equal(starts, new SystemBrowser(new Log(), starter).Open(new Uri(Privacy)));
        // The attempt is recorded even when the start fails; only the result of Open differs.
        Assert.Single(starter.Started);
    }

    [Fact]
    public void A_headless_platform_records_links_in_the_log_and_starts_no_browser()
    {
        using var host = new HeadlessHost();
        var platform = DesktopPlatform.Create(host.Engine, new GameSettings(), headless: true);
        // Opening counts as a success here, although the only trace is a log line.
        Assert.True(platform.Platform.Links.Open(new Uri(Privacy)));
        Assert.Contains(HeadlessLinkRecorder.LinePrefix + Privacy, host.Engine.Log.Lines);
    }
}
