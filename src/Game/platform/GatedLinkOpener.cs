/*
 * Turns a url into one of two answers: refused, with the reason from LinkRules, or waiting, while
 * the gate holds the callback that launches the checked address.
 */
namespace PipKitchen.Game.Platform;

/// <summary>Checks the address, asks the grown-up gate, and only then hands it to the launcher.</summary>
public sealed class GatedLinkOpener : ILinkOpener
{
    private readonly IGrownUpGate _gate;
    private readonly ILinkLauncher _launcher;
    private readonly Action<string>? _log;

    public GatedLinkOpener(IGrownUpGate gate, ILinkLauncher launcher, Action<string>? log = null)
    {
        _gate = gate;
        _launcher = launcher;
        _log = log;
    }

    public LinkRequest RequestOpen(string url)
    {
        if (!LinkRules.TryCheck(url, out var address, out var reason))
        {
            _log?.Invoke("link refused: " + reason);
            return new LinkRequest(LinkOutcome.Refused, reason);
        }
        // The launch happens only inside the callback, so WaitingForGrownUp does not tell the
        // caller whether the address was opened.
        _gate.Ask("open " + address.Host, () => _launcher.Launch(address));
        return new LinkRequest(LinkOutcome.WaitingForGrownUp, null);
    }
}
