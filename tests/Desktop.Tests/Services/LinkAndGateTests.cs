/*
 * Checks the path of a link from request to browser, with the grown-up gate in between. Run builds
 * a headless host and a platform whose browser starts are recorded; a test then requests a link,
 * steps the host so the gate can react, and works its controls through the scripted pointer. Input
 * is queued first and takes effect only as frames are stepped. The first two tests call
 * SystemBrowser directly, without a gate.
 */
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class LinkAndGateTests
{
    private const string Privacy = "https://127.0.0.1/privacy-policy";

    [Fact]
    public void The_browser_gets_the_address_as_one_argument_and_never_a_shell()
    {
        var starter = new RecordingStarter();
        new SystemBrowser(new Log(), starter).Launch(new Uri(Privacy + "?a=1&b=$(reboot)"));
        var start = Assert.Single(starter.Started);
        Assert.Equal(SystemBrowser.Opener, start.FileName);
        Assert.False(start.UseShellExecute);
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
        // Launch's outcome is judged by its effects: no process start and one logged error.
        new SystemBrowser(log, starter).Launch(new Uri(url));
        Assert.Empty(starter.Started);
        Assert.Equal(1, log.ErrorCount);
    }

    /// <summary>
    /// Prepares a platform with the given kind of gate. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (HeadlessHost Host, DesktopPlatform Platform, RecordingStarter Starter) Run(GrownUpGateKind kind)
    {
        var host = new HeadlessHost();
        var starter = new RecordingStarter();
        // The starter is passed in explicitly, so a link that gets through the gate is recorded
        // even in headless mode.
        var platform = DesktopPlatform.Create(host.Engine, new GameSettings { ParentalGate = kind }, headless: true, starter);
        platform.Install(host.Engine, DateTime.UtcNow);
        host.Step();
        return (host, platform, starter);
    }

    [Fact]
    public void Holding_the_gate_for_three_seconds_opens_the_link()
    {
        var (host, platform, starter) = Run(GrownUpGateKind.Hold);
        using (host)
        {
            Assert.Equal(LinkOutcome.WaitingForGrownUp, platform.Platform.Links.RequestOpen(Privacy).Outcome);
            // The gate's objects are looked up only after a frame has run, so that the request has
            // had time to show them.
            host.Step();
            var hold = host.Engine.Find("GrownUpGate/GateCard/GateBox/GateHold")!;
            Assert.True(hold.ActiveInHierarchy);

            host.Pointer.PressObject(host.Engine, hold);
            host.Pointer.HoldStill(90);
            host.Pointer.Release();
            // Five frames more than the hold, which leaves room for the press and the release to
            // be processed.
            host.StepFrames(95);
            Assert.Empty(starter.Started); // 1.5 s and let go: not yet

            host.Pointer.PressObject(host.Engine, hold);
            // At 60 frames a second this is about 3.08 seconds, just past the limit. No release is
            // queued, so the link opens while the button is still held.
            host.Pointer.HoldStill(185);
            host.StepFrames(190);
            Assert.Equal(Privacy, Assert.Single(Assert.Single(starter.Started).ArgumentList));
            // Passes when the card is hidden and also when it no longer exists.
            Assert.False(host.Engine.Find("GrownUpGate/GateCard") is { ActiveInHierarchy: true });
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sum_opens_the_link_only_for_the_right_answer(bool right)
    {
        var (host, platform, starter) = Run(GrownUpGateKind.Sum);
        using (host)
        {
            platform.Platform.Links.RequestOpen(Privacy);
            host.Step();
            var question = host.Engine.Find("GrownUpGate/GateCard/GateBox/GateQuestion")!.GetComponent<Text>()!.Content;
            // Splitting "3 + 4 ..." at the spaces puts the numbers at positions 0 and 2, with the
            // sign between them.
            var parts = question["Grown-ups: ".Length..].Split(' ');
            var answer = int.Parse(parts[0]) + int.Parse(parts[2]);
            GameObject? pick = null;
            for (var i = 0; i < 3; i++)
            {
                var button = host.Engine.Find("GrownUpGate/GateCard/GateBox/GateAnswer" + i)!;
                var value = int.Parse(button.GetComponentInChildren<Text>()!.Content);
                // With answer 7 and buttons 5, 7 and 9, right picks 7; otherwise the last wrong
                // button, 9, is kept.
                if ((value == answer) == right) pick = button;
            }
            host.Pointer.TapObject(host.Engine, pick!);
            host.StepFrames(3);
            Assert.Equal(right ? 1 : 0, starter.Started.Count);
            // Either answer closes the gate; a wrong one does so without opening the link.
            Assert.False(platform.Gate.IsAsking);
        }
    }

    [Fact]
    public void A_refused_link_never_opens_the_gate()
    {
        var (host, platform, starter) = Run(GrownUpGateKind.Hold);
        using (host)
        {
            Assert.Equal(LinkOutcome.Refused, platform.Platform.Links.RequestOpen("javascript:alert(1)").Outcome);
            // Gives the gate a frame in which it could have appeared, so the check below means
            // something.
            host.Step();
            Assert.False(platform.Gate.IsAsking);
            Assert.Empty(starter.Started);
        }
    }
}
