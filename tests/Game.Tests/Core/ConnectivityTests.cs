/*
 * Runs the connectivity checker in a headless engine against a scripted ping, so each test chooses
 * the reply time. Checker installs the ping sender, then loads a one-object scene whose component
 * is reached through its static instance. Tests pass a callback, step frames until it has fired,
 * and compare what it recorded.
 */
using System.Net;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Tests.Core;

public sealed class ConnectivityTests : FreshRun
{
    /// <summary>Answers every ping after a fixed reply time, or never.</summary>
    private sealed class ScriptedPing(long? replyMs) : IPingSender
    {
        public int Sent;
        public Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token)
        {
            Interlocked.Increment(ref Sent);
            // The silent case waits until the token is cancelled; the continuation then turns the
            // cancelled task into a null result, so awaiting it does not throw.
            return replyMs is null ? Task.Delay(Timeout.Infinite, token).ContinueWith(_ => (long?)null, TaskScheduler.Default) : Task.FromResult(replyMs);
        }
    }

    private CheckInternetConnectivity_ZUN Checker(ScriptedPing ping, float timeOut = 1000f)
    {
        Engine.Network.ProbeAddress = "127.0.0.1";
        Engine.Network.Sender = ping;
        Engine.Scenes.Register("Probe", 0, e => e.CreateObject("Checker").AddComponent<CheckInternetConnectivity_ZUN>().timeOut = timeOut);
        Host.Load("Probe");
        return CheckInternetConnectivity_ZUN._instance!;
    }

    /// <summary>Steps until the answers arrive; the reply comes from another thread, so real time passes too.</summary>
    private void StepUntil(Func<bool> done)
    {
        // The 3000 rounds only stop a hang: running out is not reported here, so the caller's
        // asserts must catch it.
        for (var i = 0; i < 3000 && !done(); i++) { Host.Step(); Thread.Sleep(1); }
    }

    /// <summary>
    /// 119 and 120 sit on either side of the limit, and 0 shows that an instant reply still counts
    /// as online.
    /// </summary>
    [Theory]
    [InlineData(119L, true)]
    [InlineData(120L, false)]
    [InlineData(0L, true)]
    public void AReplyOfUpTo119MillisecondsIsOnlineAndSlowerIsOffline(long replyMs, bool online)
    {
        var checker = Checker(new ScriptedPing(replyMs));
        var answers = new List<(bool Ok, int Ms)>();
        checker.CheckInternetConnection((ok, ping) => answers.Add((ok, ping.Time)));
        StepUntil(() => answers.Count > 0);
        Assert.Equal([(online, (int)replyMs)], answers);
        Assert.False(checker.busy);
        Assert.Equal(0f, checker.tempTime);
    }

    [Fact]
    public void ARequestWhileAProbeRunsIsDroppedAndTheNextOneIsHeard()
    {
        var ping = new ScriptedPing(30);
        var checker = Checker(ping);
        var first = 0;
        var second = 0;
        checker.CheckInternetConnection((_, _) => first++);
        checker.CheckInternetConnection((_, _) => second++);
        StepUntil(() => first > 0);
        // Thirty further frames give a wrongly queued second request time to answer before the
        // counts are read.
        Host.StepFrames(30);
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(1, ping.Sent);

        checker.CheckInternetConnection((_, _) => second++);
        StepUntil(() => second > 0);
        Assert.Equal(1, second);
    }

    [Fact]
    public void NoReplyTimesOutAfterTheLimitCountedInFramesAndAnswersOffline()
    {
        var checker = Checker(new ScriptedPing(null), timeOut: 1f);
        (bool Ok, int Ms)? answer = null;
        checker.CheckInternetConnection((ok, ping) => answer = (ok, ping.Time));
        // Each 0.05 s poll adds one frame's time: 60 polls of 1/60 s, three frames apart.
        Host.StepFrames(150);
        // After 150 frames about 50 polls have added 50/60 s, still under the 1 s limit; 60 more
        // frames make about 70 polls, past the 60 needed.
        Assert.Null(answer);
        Host.StepFrames(60);
        Assert.Equal((false, -1), answer);
        Assert.False(checker.busy);
    }
}
