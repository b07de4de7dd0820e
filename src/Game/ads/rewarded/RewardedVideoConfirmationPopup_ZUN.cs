using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>The "watch a video?" panel: hidden when its scene starts; its confirm button starts the video.</summary>
public sealed class RewardedVideoConfirmationPopup_ZUN : Behaviour
{
    public WatchRewardedVideoAd_ZUN? watchVideoScript;

    protected override void Start()
    {
        Engine.Log.Info("Going to Deactive Object");
        GameObject.SetActive(false);
    }

    public void ShowRewardedAd() => AdGuard.Run(this, () =>
    {
        watchVideoScript ??= Engine.FindObjectOfType<WatchRewardedVideoAd_ZUN>();
        if (watchVideoScript is null) throw new InvalidOperationException("no rewarded-video service in this run");
        watchVideoScript.CallRewardedAd();
    }, nameof(RewardedVideoConfirmationPopup_ZUN) + " : " + nameof(ShowRewardedAd) + "()");
}
