namespace PipKitchen.Game.Platform.Ads;

/// <summary>
/// The interstitial and rewarded-interstitial network. Its outcomes arrive as text events, sent by name
/// to the scene object registered with <see cref="SetEventListener"/> (operation <see cref="LovinEvents.Operation"/>).
/// </summary>
public interface ILovinNetwork
{
    void SetSdkKey(string key);
    void InitializeSdk();

    /// <summary>The scene object (by name) that receives the text events.</summary>
    void SetEventListener(string objectName);

    void PreloadInterstitial();
    bool HasPreloadedInterstitial();
    void ShowInterstitial();

    void LoadRewardedInterstitial();
    bool IsIncentInterstitialReady();
    void ShowRewardedInterstitial();
}

/// <summary>The text events the network sends, and the operation that hears them.</summary>
public static class LovinEvents
{
    public const string Operation = "onAppLovinEventReceived";

    /// <summary>A rewarded video was watched; the reward amount follows the "|" ("REWARDAPPROVEDINFO|1").</summary>
    public const string RewardApproved = "REWARDAPPROVEDINFO";
    public const string VideoStopped = "VIDEOSTOPPED";
    public const string LoadFailed = "LOADFAILED";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string LoadedInterstitial = "LOADEDINTER";
    public const string LoadedRewarded = "LOADEDREWARDED";
    public const string HiddenRewarded = "HIDDENREWARDED";
}
