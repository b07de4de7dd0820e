/*
 * Keeps the first network's banner, interstitial and rewarded video in static fields and requests
 * all three when the component starts. Start also publishes _instance, through which the
 * interstitial steps and the rewarded-video service reach this adapter; while it is null they pass
 * this network over. Full-screen ads are loaded ahead of need, so a caller first asks whether one
 * is ready and then shows it. The network's events come back to the handlers here, which log them,
 * message the waiting object where the outcome matters, and load the next ad after an interstitial
 * closes or a reward arrives.
 */
using System.Collections;
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// Owns the banner, the interstitial and the rewarded video of the first network and turns their events
/// into the framework's messages: "AdWatched" when an interstitial closes, "VideoWatches" for a reward,
/// "RewardedVideoFailed" when a rewarded video cannot load.
/// </summary>
[ProcessWideState]
public sealed class IntitializeAdmobAds_ZUN : Behaviour
{
    public const float BannerRetrySeconds = 1f;

    /// <summary>
    /// Null means no banner object exists, which is the condition that keeps CallBanner asking.
    /// </summary>
    public static IAdmobBannerView? bannerView;
    public static IAdmobInterstitial? interstitial;
    public static IAdmobRewardedVideo? rewardBasedVideo;
    public static IntitializeAdmobAds_ZUN? _instance;

    private IAdmobNetwork Network => AdNetworkHost.Of(Engine).Admob;
    private static AssignAdIds_ZUN Settings => AssignAdIds_ZUN.instance ?? throw new InvalidOperationException("no ad settings object in this run");

    protected override void Start() => AdGuard.Run(this, () =>
    {
        // Set in Start rather than Awake, so code that runs earlier has to cope with null, as
        // InterstitialSteps.AdMob does by answering false.
        _instance = this;
        StartRoutine(CallBanner());
        RequestAdmobInterstitial();
        CallRewardBasedVideo();
    });

    /// <summary>Asks for a banner once a second until one exists (only while banners are switched on).</summary>
    public IEnumerator CallBanner()
    {
        // The routine ends for good once a banner exists. After DestoryBanner a new one needs
        // RequestBanner or a fresh start of this routine.
        while (bannerView is null)
        {
            yield return Wait.Seconds(BannerRetrySeconds);
            // Null is tested again because a direct RequestBanner may have made a banner during
            // the wait, and a second request would overwrite the field. The switch is read on each
            // round, so banners turned on later appear after the next wait.
            if (bannerView is null && AssignAdIds_ZUN.instance is { BannersOn: true }) RequestBanner();
        }
    }

    public void RequestBanner() => AdGuard.Run(this, () =>
    {
        var settings = Settings;
        var size = settings.bannerType == BannerType.Simple_Banner ? AdmobAdSize.Banner : AdmobAdSize.SmartBanner;
        var banner = Network.CreateBanner(settings.admobBanner, size, settings.adsPosition);
        // The field is filled when the object is created, not when an ad has loaded, so CallBanner
        // stops asking even if this load then fails.
        bannerView = banner;
        // Handlers go on before LoadAd so that no event of this load can be missed.
        AttachPrinters(banner, HandleAdClosed);
        banner.LoadAd(AdmobRequest.ChildDirected());
        banner.Show();
    });

    /// <summary>
    /// Needs an existing banner, because the null-forgiving mark does no check at run time;
    /// HideBanner, by contrast, does nothing without one.
    /// </summary>
    public void ShowBanner() => AdGuard.Run(this, () => bannerView!.Show());

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Destroys the banner; a later request makes a new one.</summary>
    public void DestoryBanner() => AdGuard.Run(this, () =>
    {
        bannerView!.Destroy();
        bannerView = null;
    });

    public void RequestAdmobInterstitial() => AdGuard.Run(this, () =>
    {
        // One interstitial object is made here and then reused: later loads go through
        // LoadInterstitialAd on the same object, so its handlers are attached only once.
        var ad = Network.CreateInterstitial(Settings.admobInterstial);
        interstitial = ad;
        AttachPrinters(ad, HandleInterstitialClosed);
        ad.LoadAd(AdmobRequest.ChildDirected());
    });

    public void LoadInterstitialAd() => interstitial?.LoadAd(AdmobRequest.ChildDirected());

    /// <summary>True when an interstitial is loaded; asking when none is starts a new load.</summary>
    public bool HasAdmobInterstialAvaible()
    {
        if (interstitial is null) return false;
        if (interstitial.IsLoaded()) return true;
        // The answer is still false for this call; only a later call can find the ad loaded. Every
        // call made before then asks for another load, so don't poll this method in a tight loop.
        LoadInterstitialAd();
        return false;
    }

    /// <summary>
    /// Doesn't check that an ad is loaded; ask HasAdmobInterstialAvaible first, as
    /// InterstitialSteps.AdMob does.
    /// </summary>
    public void ShowAdmobInterstialAd() => interstitial?.Show();

    public void CallRewardBasedVideo() => AdGuard.Run(this, () =>
    {
        var video = Network.RewardBasedVideo;
        rewardBasedVideo = video;
        // Run this once per video object and use LoadRewardBasedVideo for reloads. Subscriptions
        // add up: with the reward handler attached twice, one reward would send "VideoWatches"
        // twice, and a lock that counts videos would go from 0 to 2.
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        video.LoadAd(AdmobRequest.ChildDirected(), Settings.admobRewarded);
    });

    /// <summary>
    /// CallRewardBasedVideo must have set the field before this is called.
    /// </summary>
    public void LoadRewardBasedVideo() => AdGuard.Run(this, () => rewardBasedVideo!.LoadAd(AdmobRequest.ChildDirected(), Settings.admobRewarded));

    /// <summary>
    /// Only asks. Unlike the interstitial check it starts no load, so callers that get false call
    /// LoadRewardBasedVideo themselves.
    /// </summary>
    public bool HasRewardedAvaiable() => rewardBasedVideo?.IsLoaded() ?? false;

    public void ShowRewardedAds() => rewardBasedVideo?.Show();

    // Banner and interstitial print the same lines; only what a close does differs.
    private void AttachPrinters(IAdmobAdEvents ad, Action closed)
    {
        ad.OnAdLoaded += HandleAdLoaded;
        ad.OnAdFailedToLoad += HandleAdFailedToLoad;
        ad.OnAdOpening += HandleAdOpened;
        ad.OnAdClosed += closed;
        ad.OnAdLeavingApplication += HandleAdLeavingApplication;
    }

    private void HandleAdLoaded() => Engine.Log.Info("HandleAdLoaded event received");
    private void HandleAdFailedToLoad(string message) => Engine.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    private void HandleAdOpened() => Engine.Log.Info("HandleAdOpened event received");
    private void HandleAdClosed() => Engine.Log.Info("HandleAdClosed event received");
    private void HandleAdLeavingApplication() => Engine.Log.Info("HandleAdLeavingApplication event received");

    private void HandleInterstitialClosed()
    {
        // Runs for every close of this interstitial, whoever showed it; the called method decides
        // whether an item was waiting for this very ad.
        InterstitialBasedItemsUnlocking_ZUN.InterstitialClosed();
        LoadInterstitialAd();
        Engine.Log.Info("HandleAdClosed event received");
    }

    private void HandleRewardBasedVideoLoaded() => Engine.Log.Info("HandleRewardBasedVideoLoaded event received");

    private void HandleRewardBasedVideoFailedToLoad(string message) => AdGuard.Run(this, () =>
    {
        // The failed load may be a background one, so the message goes to whatever callBackObject
        // holds at that moment, which is null before the first request.
        AdMessages.Send(WatchRewardedVideoAd_ZUN.callBackObject, AdMessages.RewardedVideoFailed);
        Engine.Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    });

    private void HandleRewardBasedVideoOpened() => Engine.Log.Info("HandleRewardBasedVideoOpened event received");
    private void HandleRewardBasedVideoStarted() => Engine.Log.Info("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(AdmobReward reward) => AdGuard.Run(this, () =>
    {
        // The network's amount and type are only logged. What the player gets is up to the
        // requester: RewardVideoAdCaller_QJ, for example, pays its own RewardInteger.
        AdMessages.Send(WatchRewardedVideoAd_ZUN.callBackObject, AdMessages.VideoWatches);
        Engine.Log.Info("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        LoadRewardBasedVideo();
    });

    /// <summary>
    /// A close without a reward sends no message and starts no load; the next request finds nothing
    /// loaded and starts one then.
    /// </summary>
    private void HandleRewardBasedVideoClosed() => Engine.Log.Info("HandleRewardBasedVideoClosed event received");
    private void HandleRewardBasedVideoLeftApplication() => Engine.Log.Info("HandleRewardBasedVideoLeftApplication event received");

    internal static void ResetStatics()
    {
        bannerView = null;
        interstitial = null;
        rewardBasedVideo = null;
        _instance = null;
    }
}
