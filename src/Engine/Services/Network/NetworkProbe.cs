/*
 * Reports whether the machine has a usable network interface, and starts pings whose outcome the
 * caller polls on a handle. A ping first gets a ticket from the delivery schedule, then has its
 * address parsed, and only then runs the sender on a pool thread. The handle ends through a reply,
 * a failure, or the schedule's give-up call.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace PipKitchen.Engine.Services;

/// <summary>Network reachability and the ping probe (the probe address is a setting).</summary>
public sealed class NetworkProbe
{
    private readonly IoDelivery _delivery;

    public NetworkProbe(string? probeAddress = null, IPingSender? sender = null, IoDelivery? delivery = null)
    {
        ProbeAddress = probeAddress ?? "";
        Sender = sender ?? new SystemPingSender();
        _delivery = delivery ?? new IoDelivery();
    }

    /// <summary>The address <see cref="PingProbe"/> sends to: an IP address, never a name to look up.</summary>
    public string ProbeAddress { get; set; }

    public TimeSpan PingTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Replaceable so tests can script replies.</summary>
    public IPingSender Sender { get; set; }

    /// <summary>When set, answers <see cref="Reachability"/> instead of the network interfaces (tests, offline runs).</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    public NetworkReachability Reachability
    {
        get
        {
            if (ReachabilityOverride is { } forced) return forced;
            try { return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
            catch (NetworkInformationException) { return NetworkReachability.NotReachable; }
        }
    }

    public PingHandle PingProbe() => Ping(ProbeAddress);

    public PingHandle Ping(string address)
    {
        var handle = new PingHandle(address ?? "");
        var timeout = PingTimeout;
        // One second beyond the ping's own timeout, so 2 s gives 3 s: a sender that keeps its
        // timeout reports first, and the cancellation and the give-up only end one that hangs.
        var realLimit = timeout + TimeSpan.FromSeconds(1);
        var ticket = _delivery.Begin(IoKind.Ping, realLimit, () => handle.GiveUp("no reply within " + realLimit.TotalSeconds + " s"));
        // Must come before the first Fail or Reply, which go through the handle's ticket. With
        // simulated delays, a Ping delay of 0.05 reports 50 ms; without them null keeps the
        // measured time.
        handle.DeliverThrough(ticket, _delivery.Delays is { } delays ? (int)Math.Round(delays.Ping * 1000) : null);
        if (!IPAddress.TryParse(address, out var ip))
        {
            handle.Fail("'" + address + "' is not an IP address");
            return handle;
        }
        var sender = Sender;
        _ = Task.Run(async () =>
        {
            // Nobody awaits this task, so an exception has to become a failure here or the caller
            // would not learn its reason.
            try
            {
                using var limit = new CancellationTokenSource(realLimit);
                var reply = await sender.SendAsync(ip, timeout, limit.Token).ConfigureAwait(false);
                if (reply is { } ms) handle.Reply(ms);
                else handle.Fail("no reply from " + address);
            }
            catch (Exception ex)
            {
                handle.Fail("the ping failed: " + ex.Message);
            }
        });
        return handle;
    }
}
