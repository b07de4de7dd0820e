using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Tests.Fakes;

/// <summary>Records what the browser would have opened (only reached past the grown-up gate); <see cref="Starts"/> false plays a browser that will not start.</summary>
public sealed class FakeLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public bool Starts { get; set; } = true;

    public bool Open(Uri address)
    {
        Opened.Add(address.OriginalString);
        return Starts;
    }
}
