using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// Shows an interstitial on behalf of an item that opens by watching one; the item hears "AdWatched" when
/// that ad ends, and only that one: an interstitial another caller showed while the item waits frees
/// nothing. One per run: a second one removes itself.
/// </summary>
[ProcessWideState]
public sealed class InterstitialBasedItemsUnlocking_ZUN : Behaviour
{
    public static InterstitialBasedItemsUnlocking_ZUN? instance;

    /// <summary>The item that hears "AdWatched"; kept until another item asks.</summary>
    public static GameObject? callBackObjectForInter;

    /// <summary>Whether item interstitials take turns between networks; set by the asking item.</summary>
    public static bool oneToOne;

    public int videoInterstitialCounter;

    /// <summary>The item whose own interstitial is on screen now, or null.</summary>
    private GameObject? _showingFor;

    private InterstitialSteps Steps => new(Engine);

    protected override void Awake()
    {
        if (instance is not null && instance.IsAlive() && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    public void CallAdToUnockItem() => AdGuard.Run(this, () =>
    {
        if (AdReach.HasNetwork(Engine)) AdReach.Checker().CheckInternetConnection(InternetResponce);
        else AdToasts.Show(Engine, AdToasts.NoInternet);
    });

    public void InternetResponce(bool resp, PingHandle ping) => AdGuard.Run(this, () =>
    {
        if (!resp) { Steps.AdMob(); return; }
        if (AdReach.ShowAds(Engine)) CallingToAds();
        else AdmobAdStatic();
    });

    public void CallingToAds()
    {
        var interAdsCounter = AssignAdIds_ZUN.instance?.interAdsCounter ?? 1;
        if (!oneToOne || interAdsCounter % 2 == 1) { AdmobAd(); return; }
        if (videoInterstitialCounter % 2 == 1) KorlAds();
        else Applovin();
        videoInterstitialCounter++;
    }

    public void AdmobAdStatic() => AdGuard.Run(this, () => Shown(Steps.AdMob()));

    public void AdmobAd() => AdGuard.Run(this, () => { var s = Steps; Shown(s.AdMob() || s.Platform(AdCallbackhanler) || s.AppLovin() || s.AppLovinPreload()); });

    public void Applovin() => AdGuard.Run(this, () => { var s = Steps; Shown(s.AppLovin() || s.AppLovinPreload() || s.Platform(AdCallbackhanler) || s.AdMob()); });

    public void KorlAds() => AdGuard.Run(this, () => { var s = Steps; Shown(s.Platform(AdCallbackhanler) || s.AppLovin() || s.AppLovinPreload() || s.AdMob()); });

    /// <summary>A chain that put an ad on screen did so for the item that asked last.</summary>
    private void Shown(bool shown)
    {
        if (shown) _showingFor = callBackObjectForInter;
    }

    /// <summary>
    /// A network's interstitial closed. The item hears "AdWatched" only when this ad was the one shown for
    /// it; an ad another caller showed (a level-boundary interstitial) frees nothing.
    /// </summary>
    public static void InterstitialClosed()
    {
        if (instance is { } self && self.IsAlive()) self.ItemAdEnded();
    }

    private void ItemAdEnded()
    {
        var item = _showingFor;
        _showingFor = null;
        if (item is null || item != callBackObjectForInter) return;
        AdMessages.Send(item, AdMessages.AdWatched);
    }

    /// <summary>How the video network's interstitial ended: watched or skipped both count as seen.</summary>
    public void AdCallbackhanler(ShowResult result) => AdGuard.Run(this, () =>
    {
        AdToasts.Show(Engine, AdToasts.VideoInterstitialCallBack);
        if (result is ShowResult.Skipped or ShowResult.Finished)
        {
            Engine.Log.Info("Ad Finished. inter player...");
            ItemAdEnded();
        }
        else _showingFor = null;
    });

    internal static void ResetStatics()
    {
        instance = null;
        callBackObjectForInter = null;
        oneToOne = false;
    }
}
