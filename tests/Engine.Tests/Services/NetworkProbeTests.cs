/*
 * Checks how a ping reports its progress and its result. Most tests replace the real sender with a
 * scripted one that counts its calls and holds the reply until released, which makes the state
 * before the answer observable. A finished ping is either done with a time or failed with an
 * error, and its time is -1 unless a reply came. One test sends a real ping to the loopback
 * address.
 */
using System.Net;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

public sealed class NetworkProbeTests
{
    private sealed class ScriptedPing(long? reply) : IPingSender
    {
        /// <summary>
        /// The sender waits on this after counting the call. Setting it beforehand makes the reply
        /// immediate.
        /// </summary>
        public readonly TaskCompletionSource Release = new();
        public int Sent;

        public async Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token)
        {
            Interlocked.Increment(ref Sent);
            await Release.Task.WaitAsync(token);
            return reply;
        }
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(119L)]
    [InlineData(120L)]
    public void The_reply_time_is_whole_milliseconds_and_minus_one_until_then(long ms)
    {
        var sender = new ScriptedPing(ms);
        var probe = new NetworkProbe("127.0.0.1", sender);
        var ping = probe.PingProbe();
        // Waits until the sender has been entered, so the checks below see a ping that is in
        // flight rather than one not yet started.
        Assert.True(SpinWait.SpinUntil(() => sender.Sent == 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(-1, ping.Time);
        Assert.False(ping.IsDone);
        sender.Release.SetResult();
        Assert.True(SpinWait.SpinUntil(() => ping.IsDone, TimeSpan.FromSeconds(5)));
        Assert.Equal((int)ms, ping.Time);
    }

    [Fact]
    public void A_ping_without_reply_fails_and_is_never_done()
    {
        var sender = new ScriptedPing(null);
        sender.Release.SetResult();
        var ping = new NetworkProbe("127.0.0.1", sender).PingProbe();
        Assert.True(SpinWait.SpinUntil(() => ping.IsFinished, TimeSpan.FromSeconds(5)));
        Assert.True(ping.Failed);
        Assert.False(ping.IsDone);
        Assert.Equal(-1, ping.Time);
    }

    [Theory]
    [InlineData("")]
    [InlineData("dns.example")]
    [InlineData("127.0.0.1; reboot")]
    public void Only_an_ip_address_is_pinged(string address)
    {
        var sender = new ScriptedPing(1);
        var ping = new NetworkProbe(address, sender).PingProbe();
        // Checked without waiting: a bad address fails inside the call itself, and the sender is
        // not reached.
        Assert.True(ping.Failed);
        Assert.Contains("not an IP address", ping.Error);
        Assert.Equal(0, sender.Sent);
    }

    [Fact]
    public void The_loopback_address_answers_a_real_ping()
    {
        var ping = new NetworkProbe("127.0.0.1").PingProbe();
        Assert.True(SpinWait.SpinUntil(() => ping.IsFinished, TimeSpan.FromSeconds(5)));
        Assert.True(ping.IsDone, ping.Error);
        // The lower bound is 0 because a loopback reply can take less than a millisecond.
        Assert.InRange(ping.Time, 0, 1000);
    }

    [Fact]
    public void Reachability_can_be_pinned_for_offline_runs()
    {
        var probe = new NetworkProbe { ReachabilityOverride = NetworkReachability.NotReachable };
        Assert.Equal(NetworkReachability.NotReachable, probe.Reachability);
    }
}
