/*
 * Sends an ICMP echo and returns its round trip in milliseconds; any status but Success becomes
 * null, while exceptions and cancellation reach the caller.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace PipKitchen.Engine.Services;

/// <summary>The system's ICMP echo.</summary>
public sealed class SystemPingSender : IPingSender
{
    public async Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token)
    {
        using var ping = new Ping();
        var reply = await ping.SendPingAsync(address, timeout, buffer: null, options: null, token).ConfigureAwait(false);
        return reply.Status == IPStatus.Success ? reply.RoundtripTime : null;
    }
}
