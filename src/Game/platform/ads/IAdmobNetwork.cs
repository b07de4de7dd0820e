namespace PipKitchen.Game.Platform.Ads;

/// <summary>The banner, interstitial and rewarded-video network. Events arrive on the main thread.</summary>
public interface IAdmobNetwork
{
    IAdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position);

    IAdmobInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The network's one rewarded-video object; handlers added to it stay for the run.</summary>
    IAdmobRewardedVideo RewardBasedVideo { get; }
}

/// <summary>The events every full-screen or banner ad of the network raises.</summary>
public interface IAdmobAdEvents
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;
}

public interface IAdmobBannerView : IAdmobAdEvents
{
    void LoadAd(AdmobRequest request);
    void Show();
    void Hide();
    void Destroy();
}

public interface IAdmobInterstitial : IAdmobAdEvents
{
    void LoadAd(AdmobRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}

public interface IAdmobRewardedVideo : IAdmobAdEvents
{
    event Action? OnAdStarted;
    event Action<AdmobReward>? OnAdRewarded;

    void LoadAd(AdmobRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}
