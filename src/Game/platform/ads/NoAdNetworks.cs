/*
 * Implements the three ad network interfaces for runs without ad services; AdNetworks.None bundles
 * one of each. The networks keep no record of calls, and ads asked of the Admob one are NoAdmobAd
 * objects, so callers use them without null checks.
 */
namespace PipKitchen.Game.Platform.Ads;

// Networks with no ads at all: every load quietly finds nothing and every question answers "not ready".
#pragma warning disable CS0067 // the events are part of the shape; these networks never raise them

public sealed class NoAdmobNetwork : IAdmobNetwork
{
    /// <summary>
    /// Built once and returned on each read, so handlers added here stay on the same object, while
    /// the Create methods below hand out a new one per call.
    /// </summary>
    public IAdmobRewardedVideo RewardBasedVideo { get; } = new NoAdmobAd();
    public IAdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position) => new NoAdmobAd();
    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new NoAdmobAd();
}

/// <summary>
/// One class fits all three ad interfaces because their events and methods overlap: a single Show
/// serves each, and only the rewarded video needs the LoadAd overload with a unit id.
/// </summary>
internal sealed class NoAdmobAd : IAdmobBannerView, IAdmobInterstitial, IAdmobRewardedVideo
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;
    public event Action? OnAdStarted;
    public event Action<AdmobReward>? OnAdRewarded;

    public void LoadAd(AdmobRequest request) { }
    public void LoadAd(AdmobRequest request, string adUnitId) { }
    public bool IsLoaded() => false;
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
}

public sealed class NoLovinNetwork : ILovinNetwork
{
    public void SetSdkKey(string key) { }
    public void InitializeSdk() { }
    public void SetEventListener(string objectName) { }
    public void PreloadInterstitial() { }
    public bool HasPreloadedInterstitial() => false;
    public void ShowInterstitial() { }
    public void LoadRewardedInterstitial() { }
    public bool IsIncentInterstitialReady() => false;
    public void ShowRewardedInterstitial() { }
}

public sealed class NoVideoAdNetwork : IVideoAdNetwork
{
    public void Initialize(string gameId, bool testMode) { }
    /// <summary>
    /// The answer is false for null and named placements alike, so a caller that asks first never
    /// reaches Show.
    /// </summary>
    public bool IsReady(string? placementId = null) => false;
    public void Show(string? placementId = null, Action<ShowResult>? resultCallback = null) { }
}
