using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

/// <summary>Applies the real address rules and records what would have been opened (as if the gate passed).</summary>
public sealed class FakeLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public LinkRequest RequestOpen(string url)
    {
        if (!LinkRules.TryCheck(url, out var address, out var reason)) { Refused.Add(url); return new LinkRequest(LinkOutcome.Refused, reason); }
        Opened.Add(address.OriginalString);
        return new LinkRequest(LinkOutcome.WaitingForGrownUp, null);
    }
}
