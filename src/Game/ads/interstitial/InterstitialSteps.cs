using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The steps an interstitial chain is made of. Each answers whether it showed an ad, so a chain is written
/// as <c>A() || B() || C()</c> and the first step that shows one ends it.
/// </summary>
internal readonly struct InterstitialSteps(GameEngine engine)
{
    private AdNetworks Networks => AdNetworkHost.Of(engine);

    /// <summary>The first network's interstitial, when loaded (asking starts a reload when it is not).</summary>
    public bool AdMob()
    {
        if (IntitializeAdmobAds_ZUN._instance is not { } adapter || !adapter.HasAdmobInterstialAvaible()) return false;
        adapter.ShowAdmobInterstialAd();
        return true;
    }

    /// <summary>The video network's default placement, when ready; <paramref name="result"/> hears how it ended.</summary>
    public bool Platform(Action<ShowResult>? result = null)
    {
        var video = Networks.Video;
        if (!video.IsReady()) return false;
        video.Show(null, result);
        return true;
    }

    /// <summary>The second network's preloaded interstitial, when there is one.</summary>
    public bool AppLovin()
    {
        var lovin = Networks.Lovin;
        if (!lovin.HasPreloadedInterstitial()) return false;
        lovin.ShowInterstitial();
        return true;
    }

    /// <summary>Starts a preload for next time and lets the chain go on.</summary>
    public bool AppLovinPreload()
    {
        Networks.Lovin.PreloadInterstitial();
        return false;
    }
}
