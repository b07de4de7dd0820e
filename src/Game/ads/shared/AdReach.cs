using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Ads;

/// <summary>What the ad code asks of the run before it asks a network: is there any network, may ads beyond the plain one run.</summary>
internal static class AdReach
{
    public const string ShowAdsKey = "showAds";

    public static bool HasNetwork(GameEngine engine) => engine.Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>The remote switch for every network but the plain interstitial; off unless the remote side says so.</summary>
    public static bool ShowAds(GameEngine engine) => engine.RemoteConfig.GetBool(ShowAdsKey, false);

    /// <summary>The connectivity checker of the run; its absence is a failure for the caller's guard.</summary>
    public static CheckInternetConnectivity_ZUN Checker()
        => CheckInternetConnectivity_ZUN._instance is { } c && c.IsAlive() ? c : throw new InvalidOperationException("no connectivity checker in this run");
}
