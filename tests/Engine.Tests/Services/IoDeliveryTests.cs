/*
 * Checks when outside answers become visible to a game that runs on simulated time. The tests
 * start work through the host's engine, let the real answer arrive or hold it back, then step
 * frames and compare the count with the one worked out from the configured delay. Real waiting and
 * simulated waiting stay separate: sleeps and spin waits pass real time, while host steps move the
 * simulated clock. Most tests share one loopback server and one simulated host per test instance;
 * the real-time test builds its own host, and the last two use a bare delivery object.
 */
using System.Net;
using PipKitchen.Engine.Services;

namespace PipKitchen.Engine.Tests.Services;

/// <summary>Outside answers in a simulated run: at their kind's delay, never earlier, waited for when late.</summary>
public sealed class IoDeliveryTests : IDisposable
{
    /// <summary>
    /// At 60 frames a second these come to whole frame counts: ping 3, text 15, bytes 30, file 30,
    /// decode 6.
    /// </summary>
    private static readonly IoDelays Delays = new() { Ping = 0.05, Text = 0.25, Bytes = 0.5, File = 0.5, Decode = 0.1 };
    private readonly LoopbackServer _server = new();
    private readonly HeadlessHost _host = new(services: new ServiceOptions { SimulatedIo = Delays });

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>Frames stepped until <paramref name="isDone"/> first holds (the answer is checked before each frame).</summary>
    private int FramesUntil(Func<bool> isDone, int most = 600)
    {
        // Checking before stepping means 0 is returned when the answer is already there, and n
        // means it became visible during the nth step.
        for (var frames = 0; frames <= most; frames++)
        {
            if (isDone()) return frames;
            _host.Step();
        }
        throw new Xunit.Sdk.XunitException("no answer within " + most + " frames");
    }

    /// <summary>
    /// Rounds up, because an answer due inside a frame shows at that frame's end. The small
    /// subtraction keeps a product that floating point leaves a hair above a whole number from
    /// costing an extra frame: 0.25 s gives 15, not 16.
    /// </summary>
    private static int FramesFor(double seconds) => (int)Math.Ceiling(seconds * 60 - 1e-6);

    [Fact]
    public void Quick_answers_of_each_kind_show_exactly_at_their_delay()
    {
        _server.Ok("/a.json", "{\"x\":1}");
        var engine = _host.Engine;
        var decode = engine.Io.Run(IoKind.Decode, () => 42, TimeSpan.FromSeconds(5));
        var text = engine.Web.GetText(_server.Url("/a.json"));
        var refused = engine.Web.GetBytes("ftp://127.0.0.1/x"); // fails at once in real time, shows at its delay too
        // Let every real answer arrive before a single frame runs.
        Assert.True(SpinWait.SpinUntil(() => _server.Served == 1, TimeSpan.FromSeconds(5)));
        // The server counts a connection when it accepts it, before the reply is written, so this
        // pause gives the reply time to reach the client.
        Thread.Sleep(100);
        Assert.False(decode.IsDone || text.IsDone || refused.IsDone);

        Assert.Equal(FramesFor(Delays.Decode), FramesUntil(() => decode.IsDone));
        Assert.Equal(42, decode.Value);
        // FramesUntil counts from the current frame, so the 6 frames already run for the decode
        // are added: 6 + 9 = 15.
        Assert.Equal(FramesFor(Delays.Text), FramesFor(Delays.Decode) + FramesUntil(() => text.IsDone));
        Assert.True(text.Succeeded);
        Assert.Equal("{\"x\":1}", text.Text);
        Assert.False(refused.IsDone);
        // The refused address has to wait for the bytes delay, 30 frames from the start and so 15
        // after the text.
        Assert.Equal(FramesFor(Delays.Bytes) - FramesFor(Delays.Text), FramesUntil(() => refused.IsDone));
        Assert.False(refused.Succeeded);
        Assert.Equal(0, engine.Io.Pending);
        // No frame had to block, since the real answers were in before their due frames.
        Assert.Equal(0, engine.Io.Waits);
    }

    [Fact]
    public void A_late_answer_holds_its_due_frame_until_it_comes()
    {
        using var gate = new ManualResetEventSlim(false);
        var work = _host.Engine.Io.Run(IoKind.Decode, () => { gate.Wait(); return "late"; }, TimeSpan.FromSeconds(20));
        // Opens the gate after about 300 ms of real time. Six frames step much faster than that,
        // so the due frame arrives first and has to block.
        _ = Task.Run(async () => { await Task.Delay(300); gate.Set(); });

        Assert.Equal(FramesFor(Delays.Decode), FramesUntil(() => work.IsDone));
        Assert.Equal("late", work.Value);
        Assert.Equal(1, _host.Engine.Io.Waits);
    }

    [Fact]
    public void An_answer_that_misses_its_real_time_limit_fails_and_a_later_one_is_dropped()
    {
        using var gate = new ManualResetEventSlim(false);
        // The gate stays shut past the 200 ms limit, so the due frame stops waiting and the work
        // ends as failed.
        var work = _host.Engine.Io.Run(IoKind.Decode, () => { gate.Wait(); return 1; }, TimeSpan.FromMilliseconds(200));

        Assert.Equal(FramesFor(Delays.Decode), FramesUntil(() => work.IsDone));
        Assert.False(work.Succeeded);
        Assert.Contains("no answer within", work.Error);
        // Lets the abandoned work return its 1, then steps once more to give delivery a chance to
        // pick it up. The value must still be the default 0.
        gate.Set();
        Thread.Sleep(100);
        _host.Step();
        Assert.False(work.Succeeded);
        Assert.Equal(0, work.Value);
    }

    /// <summary>
    /// Answers with the given reply after a real delay, so the real arrival and the reported reply
    /// time can differ.
    /// </summary>
    private sealed class SlowPing(long? reply, int realMs) : IPingSender
    {
        public async Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token)
        {
            await Task.Delay(realMs, token);
            return reply;
        }
    }

    [Theory]
    [InlineData(500L, true)]  // a slow real reply still reports the simulated reply time
    [InlineData(null, false)] // no reply stays no reply
    public void A_ping_shows_at_its_delay_with_the_simulated_reply_time(long? reply, bool answered)
    {
        var network = _host.Engine.Network;
        network.Sender = new SlowPing(reply, realMs: 150);
        var ping = network.PingProbe();

        Assert.Equal(FramesFor(Delays.Ping), FramesUntil(() => ping.IsFinished));
        Assert.Equal(answered, ping.IsDone);
        // The ping delay of 0.05 s is reported as 50 ms, although the sender said 500. Without a
        // reply the time stays at -1.
        Assert.Equal(answered ? 50 : -1, ping.Time);
    }

    [Fact]
    public void With_real_time_an_answer_shows_as_soon_as_it_arrives()
    {
        // This host has no simulated delays and is not stepped, so the answer has to show without
        // a frame running.
        using var host = new HeadlessHost();
        var work = host.Engine.Io.Run(IoKind.Decode, () => 7, TimeSpan.FromSeconds(5));
        Assert.True(SpinWait.SpinUntil(() => work.IsDone, TimeSpan.FromSeconds(5)));
        Assert.Equal(7, work.Value);
        Assert.False(host.Engine.Io.Simulated);
    }

    [Fact]
    public void Remote_settings_fetched_at_start_take_effect_at_their_delay()
    {
        _server.Ok("/remote.json", "{\"showAds\":true}");
        var remote = _host.Engine.RemoteConfig;
        remote.Start(_server.Url("/remote.json"));
        Assert.True(SpinWait.SpinUntil(() => _server.Served == 1, TimeSpan.FromSeconds(5)));
        Thread.Sleep(100);
        // The document has reached the client by now, yet the key still reads as the default false
        // until the text delay has passed.
        Assert.False(remote.GetBool("showAds"));

        Assert.Equal(FramesFor(Delays.Text), FramesUntil(() => remote.IsDone));
        Assert.True(remote.GetBool("showAds"));
    }

    [Fact]
    public void The_calendar_of_a_simulated_run_starts_at_midnight_and_runs_on_simulated_time()
    {
        var io = new IoDelivery();
        // The time of day is dropped and the date kept, so a step of 1.5 s from 15:16:17 reads
        // 00:00:01.500.
        io.Simulate(Delays, new DateTime(2026, 3, 4, 15, 16, 17));
        io.Step(1.5f);
        Assert.Equal(new DateTime(2026, 3, 4, 0, 0, 1, 500), io.Now);
    }

    [Theory]
    [InlineData(-0.1)]
    [InlineData(double.NaN)]
    [InlineData(31.0)]
    public void Delays_outside_0_to_30_seconds_are_refused(double seconds)
    {
        var delays = new IoDelays { Bytes = seconds };
        Assert.Equal("bytes must be between 0 and 30 seconds", delays.Problem());
        // Simulate has to refuse the same values that Problem reports, so bad delays cannot start
        // a run.
        Assert.Throws<ArgumentException>(() => new IoDelivery().Simulate(delays));
    }
}
