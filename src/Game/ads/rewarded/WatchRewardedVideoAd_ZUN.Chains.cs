/*
 * Holds the fallback orders of the rewarded-video service, each written as steps joined by ||. A
 * step returns true to end the chain and false to pass the request on, so the order of the
 * operands is the order in which networks are asked.
 */
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

public sealed partial class WatchRewardedVideoAd_ZUN
{
    public void CallRewardedAdKorl() => Chain(() => Platform() || AdMob() || AppLovin() || GiveUp());

    public void CallRewardedAdIronSource() => Chain(() => Platform() || AdMob() || AppLovin() || GiveUp());

    public void CallRewardedAdPerAdmobe() => Chain(() => AdMob() || Platform() || AppLovin() || GiveUp());

    /// <summary>
    /// If the second network has nothing ready, it starts a load and answers false; if the video
    /// network is then ready, it shows its video and AdMob is never asked.
    /// </summary>
    public void CallRewardedAdPerLovin() => Chain(() => AppLovin() || Platform() || AdMob() || GiveUp());

    /// <summary>The first network only; when it has nothing loaded a load starts and the requester hears nothing.</summary>
    public void CallAdmobeRewarded() => Chain(() => AdMob());

    private void Chain(Func<bool> steps) => AdGuard.Run(this, () =>
    {
        if (!AdReach.HasNetwork(Engine)) { AdToasts.Show(Engine, AdToasts.NoInternet); return; }
        steps();
    });

    private bool AdMob()
    {
        if (IntitializeAdmobAds_ZUN._instance is not { } adapter) return false;
        if (adapter.HasRewardedAvaiable()) { adapter.ShowRewardedAds(); return true; }
        adapter.LoadRewardBasedVideo();
        return false;
    }

    private bool Platform()
    {
        var video = AdNetworkHost.Of(Engine).Video;
        if (!video.IsReady(VideoPlacements.Rewarded)) return false;
        // This network reports its result through the callback, while the other two answer through
        // events handled in their own adapters.
        video.Show(VideoPlacements.Rewarded, AdCallbackhanler);
        return true;
    }

    private bool AppLovin()
    {
        var lovin = AdNetworkHost.Of(Engine).Lovin;
        if (lovin.IsIncentInterstitialReady()) { lovin.ShowRewardedInterstitial(); return true; }
        lovin.LoadRewardedInterstitial();
        return false;
    }

    private bool GiveUp()
    {
        AdMessages.Send(callBackObject, AdMessages.RewardedVideoFailed);
        AdToasts.Show(Engine, AdToasts.NoVideo);
        // No video was shown; true only marks the request as dealt with.
        return true;
    }
}
