namespace PipKitchen.Game.Platform;

public enum LinkOutcome { Refused, WaitingForGrownUp }

/// <summary>What became of a link request; a refused one says why.</summary>
public readonly record struct LinkRequest(LinkOutcome Outcome, string? Reason);

/// <summary>
/// Opens a store page, the developer page or the privacy policy in the system browser — only for an
/// allowed address and only after a grown-up has passed the gate.
/// </summary>
public interface ILinkOpener
{
    LinkRequest RequestOpen(string url);
}

/// <summary>Hands an address to the system (browser or store app). Only called with checked addresses.</summary>
public interface ILinkLauncher
{
    void Launch(Uri address);
}

/// <summary>The grown-up gate: asks, and calls back only when a grown-up passed it.</summary>
public interface IGrownUpGate
{
    void Ask(string purpose, Action passed);
}
