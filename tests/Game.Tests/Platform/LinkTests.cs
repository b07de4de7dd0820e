using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Platform;

public sealed class LinkTests
{
    private sealed class RecordingLauncher : ILinkLauncher
    {
        public List<Uri> Launched { get; } = new();
        public void Launch(Uri address) => Launched.Add(address);
    }

    private sealed class ManualGate : IGrownUpGate
    {
        public Action? Waiting;
        public string? Purpose;
        public void Ask(string purpose, Action passed) { Purpose = purpose; Waiting = passed; }
    }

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
    public void Refused_addresses_never_reach_the_gate_or_the_launcher(string url)
    {
        var gate = new ManualGate();
        var launcher = new RecordingLauncher();
        var result = new GatedLinkOpener(gate, launcher).RequestOpen(url);
        Assert.Equal(LinkOutcome.Refused, result.Outcome);
        Assert.False(string.IsNullOrEmpty(result.Reason));
        Assert.Null(gate.Waiting);
        Assert.Empty(launcher.Launched);
    }

    [Theory]
    [InlineData("https://127.0.0.1/store/apps/details?id=org.pipkitchen.game")]
    [InlineData("market://details?id=org.pipkitchen.game")]
    public void Allowed_addresses_open_only_after_the_grown_up_passes(string url)
    {
        var gate = new ManualGate();
        var launcher = new RecordingLauncher();
        var result = new GatedLinkOpener(gate, launcher).RequestOpen(url);
        Assert.Equal(LinkOutcome.WaitingForGrownUp, result.Outcome);
        Assert.Empty(launcher.Launched);
        gate.Waiting!();
        Assert.Equal(url, Assert.Single(launcher.Launched).OriginalString);
    }

    [Fact]
    public void The_hold_check_needs_three_unbroken_seconds()
    {
        var hold = new HoldCheck();
        for (var i = 0; i < 170; i++) hold.Step(pressed: true, 1f / 60f);
        hold.Step(pressed: false, 1f / 60f);
        Assert.False(hold.Passed);
        Assert.Equal(0f, hold.Progress);
        for (var i = 0; i < 181; i++) hold.Step(pressed: true, 1f / 60f);
        Assert.True(hold.Passed);
    }

    [Fact]
    public void The_sum_check_offers_the_answer_among_distinct_choices()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var sum = new SumCheck(new Random(seed));
            Assert.Contains(sum.Answer, sum.Choices);
            Assert.Equal(sum.Choices.Count, sum.Choices.Distinct().Count());
            Assert.All(sum.Choices, c => Assert.True(c > 0));
            Assert.False(sum.Choose(sum.Answer + 1));
            Assert.True(sum.Choose(sum.Answer));
        }
    }
}
