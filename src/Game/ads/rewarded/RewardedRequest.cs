using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>What every rewarded requester does on its button: check for a network, name itself, then ask.</summary>
internal static class RewardedRequest
{
    public static void Ask(Behaviour requester, bool showPopup, GameObject? confirmationPopup)
    {
        var engine = requester.Engine;
        if (!AdReach.HasNetwork(engine)) { AdToasts.Show(engine, AdToasts.NoNetworkAvailable); return; }
        WatchRewardedVideoAd_ZUN.callBackObject = requester.GameObject;
        if (!showPopup)
        {
            var service = WatchRewardedVideoAd_ZUN.instance ?? throw new InvalidOperationException("no rewarded-video service in this run");
            service.CallRewardedAd();
        }
        else confirmationPopup?.SetActive(true);
    }
}
