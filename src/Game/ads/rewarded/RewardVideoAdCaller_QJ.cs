using PipKitchen.Engine;
using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Ads;

/// <summary>
/// A watch-a-video button: asks the rewarded-video service (at once, or through its confirmation panel)
/// and, when the video was watched, closes the panel and pays <see cref="RewardInteger"/> coins if set.
/// </summary>
public sealed class RewardVideoAdCaller_QJ : Behaviour
{
    public bool showPopup;
    public GameObject? confirmationPopup;
    public int RewardInteger;

    public void CallRewardedVideo() => AdGuard.Run(this, () => RewardedRequest.Ask(this, showPopup, confirmationPopup));

    public void VideoWatches() => AdGuard.Run(this, () =>
    {
        if (showPopup) confirmationPopup?.SetActive(false);
        if (RewardInteger > 0) CoinHandler.Earn(Engine, RewardInteger, GameObject);
    });

    public void RewardedVideoFailed() { }
}
