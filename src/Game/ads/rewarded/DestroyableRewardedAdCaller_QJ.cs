using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>
/// A lock over an item that a rewarded video removes: for this visit, for good, or for good after a number
/// of videos (the label shows "watched/needed"). Its object name is the item's saved key: 0 locked, 1 open
/// for good, or the videos watched so far.
/// </summary>
public sealed class DestroyableRewardedAdCaller_QJ : Behaviour
{
    public bool showPopup;
    public GameObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    public int unLockOnVideoCount = 1;
    public Text? textToShowCount;

    private string Key => GameObject.Name;

    /// <summary>Set once a reward freed the item: the lock goes at the end of the frame and hears nothing more.</summary>
    private bool _freed;

    protected override void OnEnable() => AdGuard.Run(this, () =>
    {
        var saved = Engine.Prefs.GetInt(Key, 0);
        if (saved == 0)
        {
            ItemInput.Block(GameObject);
            ShowCount(saved);
        }
        else if (rewardedVideoType == RewardedVideoType.VideoCountUnlock)
        {
            ShowCount(saved);
            if (saved < unLockOnVideoCount) ItemInput.Block(GameObject);
            else VideoWatches();
        }
        else VideoWatches();
    });

    public void CallRewardedVideo() => AdGuard.Run(this, () => RewardedRequest.Ask(this, showPopup, confirmationPopup));

    public void VideoWatches() => AdGuard.Run(this, () =>
    {
        if (_freed) return;
        Engine.Log.Info("Rewarded Ad Showed Give Reward");
        switch (rewardedVideoType)
        {
            case RewardedVideoType.TempUnlock:
                FreeItem();
                break;
            case RewardedVideoType.PremanentUnlock:
                Engine.Prefs.SetInt(Key, 1);
                FreeItem();
                break;
            case RewardedVideoType.VideoCountUnlock:
                var watched = Engine.Prefs.GetInt(Key, 0) + 1;
                Engine.Prefs.SetInt(Key, watched);
                if (watched < unLockOnVideoCount) ShowCount(watched);
                else FreeItem();
                break;
        }
        if (showPopup) confirmationPopup?.SetActive(false);
    });

    public void RewardedVideoFailed()
    {
        if (!_freed) AdToasts.Show(Engine, AdToasts.RewardedVideoAdFailed);
    }

    private void ShowCount(int watched)
    {
        if (textToShowCount is not null)
            textToShowCount.Content = watched.ToString(CultureInfo.InvariantCulture) + "/" + unLockOnVideoCount.ToString(CultureInfo.InvariantCulture);
    }

    private void FreeItem()
    {
        _freed = true;
        if (WatchRewardedVideoAd_ZUN.callBackObject == GameObject) WatchRewardedVideoAd_ZUN.callBackObject = null;
        ItemInput.Free(GameObject);
        Destroy(GameObject);
    }
}
