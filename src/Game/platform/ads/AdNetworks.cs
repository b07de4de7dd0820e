namespace PipKitchen.Game.Platform.Ads;

/// <summary>The three ad networks of one run (the desktop's demo networks, or scripted ones in tests).</summary>
public sealed record AdNetworks(IAdmobNetwork Admob, ILovinNetwork Lovin, IVideoAdNetwork Video)
{
    /// <summary>Networks that never have an ad: what a run without ad services sees.</summary>
    public static AdNetworks None { get; } = new(new NoAdmobNetwork(), new NoLovinNetwork(), new NoVideoAdNetwork());
}
