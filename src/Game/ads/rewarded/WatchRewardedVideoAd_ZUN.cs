/*
 * Serves one rewarded-video request from button to outcome. The requester first stores itself in
 * callBackObject, then CallRewardedAd starts a connectivity probe, whose answer arrives in
 * InternetResponce. From there CallToRewardedAd chooses a fallback chain by the configured
 * sequence. The outcome returns later, through AdCallbackhanler or the other networks' event
 * handlers, and goes to whatever callBackObject holds by then.
 */
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The rewarded-video service: picks a network by the saved order, falls back through the others and tells
/// the requesting object the outcome by message: "VideoWatches" (reward it) or "RewardedVideoFailed".
/// </summary>
[ProcessWideState]
public sealed partial class WatchRewardedVideoAd_ZUN : Behaviour
{
    /// <summary>The order that takes turns: video network, second network, first network, and again.</summary>
    public const int RotatingSequence = 10;

    /// <summary>The requester that hears the outcome; each request sets it.</summary>
    public static GameObject? callBackObject;

    /// <summary>
    /// Set in Start, so the component started last is the one in use; RewardedRequest throws while
    /// this is null.
    /// </summary>
    public static WatchRewardedVideoAd_ZUN? instance;

    /// <summary>
    /// Overwritten from the settings on each CallToRewardedAd, so a value assigned here doesn't
    /// last.
    /// </summary>
    public int rewardedAdsSequence;
    public int rewardedVideoCount;

    protected override void Start() => instance = this;

    public void CallRewardedAd() => AdGuard.Run(this, () =>
    {
        // Test mode skips the probe and the configured order, though the chain still checks for a
        // network.
        if (AssignAdIds_ZUN.instance is { TestingInEditor: true }) { CallRewardedAdKorl(); return; }
        if (AdReach.HasNetwork(Engine)) AdReach.Checker().CheckInternetConnection(InternetResponce);
        else AdToasts.Show(Engine, AdToasts.NoInternet);
    });

    public void InternetResponce(bool resp, PingHandle ping) => AdGuard.Run(this, () =>
    {
        if (resp)
        {
            // With "showAds" off, only the first network is tried.
            if (AdReach.ShowAds(Engine)) CallToRewardedAd();
            else CallAdmobeRewarded();
            return;
        }
        AdToasts.Show(Engine, AdToasts.SlowInternet);
        // On a slow connection only a first-network video that is already loaded can play.
        // Otherwise a load starts for a later request, and the requester gets no message now.
        if (IntitializeAdmobAds_ZUN._instance is not { } adapter) return;
        if (adapter.HasRewardedAvaiable()) adapter.ShowRewardedAds();
        else adapter.LoadRewardBasedVideo();
    });

    public void CallToRewardedAd() => AdGuard.Run(this, () =>
    {
        // Without a settings object the sequence is 0, which asks the first network first.
        rewardedAdsSequence = AssignAdIds_ZUN.instance?.RewardedSequence ?? 0;
        if (rewardedAdsSequence == RotatingSequence)
        {
            Engine.Log.Info("In 10");
            RewardedVideoChangingLoop();
            return;
        }
        Engine.Log.Info("In Else");
        // Values other than 0 to 3 start no chain and send no message.
        switch (rewardedAdsSequence)
        {
            case 0: CallRewardedAdPerAdmobe(); break;
            case 1: CallRewardedAdKorl(); break;
            case 2: CallRewardedAdPerLovin(); break;
            case 3: CallRewardedAdIronSource(); break;
        }
    });

    public void RewardedVideoChangingLoop()
    {
        // Starting from 0, three requests make the count 1, 2 and 3, asking the video, second and
        // first network first; the third resets it to 0, so the fourth begins again with the video
        // network. The turn moves on even when the chain falls back to another network.
        rewardedVideoCount++;
        Engine.Log.Info("Reward ad " + rewardedVideoCount.ToString(CultureInfo.InvariantCulture));
        if (rewardedVideoCount == 1)
        {
            Engine.Log.Info("Reward Korl");
            CallRewardedAdKorl();
        }
        else if (rewardedVideoCount == 2)
        {
            Engine.Log.Info("Reward Applovin");
            CallRewardedAdPerLovin();
        }
        else
        {
            rewardedVideoCount = 0;
            Engine.Log.Info("Reward Admob");
            CallRewardedAdPerAdmobe();
        }
    }

    /// <summary>How the video network's rewarded video ended; a skipped one earns nothing and says nothing.</summary>
    public void AdCallbackhanler(ShowResult result) => AdGuard.Run(this, () =>
    {
        switch (result)
        {
            case ShowResult.Failed:
                // The chain ended when the video was started, so a failure here is reported
                // without trying another network.
                AdMessages.Send(callBackObject, AdMessages.RewardedVideoFailed);
                AdToasts.Show(Engine, AdToasts.RewardedAdFailed);
                break;
            case ShowResult.Skipped:
                Engine.Log.Info("Ad Skipped");
                break;
            case ShowResult.Finished:
                Engine.Log.Info("Ad Finished. Rewarding player...");
                AdMessages.Send(callBackObject, AdMessages.VideoWatches);
                break;
        }
    });

    internal static void ResetStatics()
    {
        callBackObject = null;
        instance = null;
    }
}
