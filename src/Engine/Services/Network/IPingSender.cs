using System.Net;

namespace PipKitchen.Engine.Services;

/// <summary>Sends one echo request; null when no reply came. Tests give a scripted one.</summary>
public interface IPingSender
{
    Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token);
}
