namespace PipKitchen.Game.Platform;

/// <summary>
/// Opens a store page, the developer page or the privacy policy in the system browser. Only the game's
/// link service calls it (<c>GameServices.OpenLink</c>), with an address that passed the link rules and
/// only after a grown-up passed the gate.
/// </summary>
public interface ILinkOpener
{
    /// <summary>True when the browser really started with the address; false when it could not be started.</summary>
    bool Open(Uri address);
}
