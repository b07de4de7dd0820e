/*
 * Banners, interstitials and rewarded videos run here as slots on one shared stage. LoadAd starts
 * a slot's wait, the stage counts it down each frame, and OnLoadEnded turns the outcome into an
 * event. A full-screen ad shows only once loaded and while the stage is free; when it ends, the
 * stage calls OnShowEnded, which raises the closing events. Such an ad needs a new LoadAd after
 * each show, while a shown banner stays loaded.
 */
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

/// <summary>The demo of the banner, interstitial and rewarded-video network, shown on the demo stage.</summary>
public sealed class DemoAdmobNetwork : IAdmobNetwork
{
    private readonly DemoAdStage _stage;

    public DemoAdmobNetwork(DemoAdStage stage)
    {
        _stage = stage;
        RewardBasedVideo = new DemoAdmobRewarded(stage);
    }

    public IAdmobRewardedVideo RewardBasedVideo { get; }

    public IAdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position) => new DemoAdmobBanner(_stage, size, position);

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => new DemoAdmobInterstitial(_stage);
}

/// <summary>The events every ad of the network raises, for the demo ads to raise.</summary>
public abstract class DemoAdmobAd(DemoAdStage stage) : DemoAdSlot(stage), IAdmobAdEvents
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    /// <summary>
    /// Loaded is already set when these events go out, so a handler may show the ad or start
    /// another load at once.
    /// </summary>
    protected override void OnLoadEnded(bool filled)
    {
        if (filled) OnAdLoaded?.Invoke();
        else OnAdFailedToLoad?.Invoke("No fill");
    }

    protected void RaiseOpening() => OnAdOpening?.Invoke();
    protected void RaiseClosed() => OnAdClosed?.Invoke();

    /// <summary>Never raised by the demo: its ads open nothing outside the game.</summary>
    protected void RaiseLeaving() => OnAdLeavingApplication?.Invoke();
}

public sealed class DemoAdmobBanner(DemoAdStage stage, AdmobAdSize size, AdmobAdPosition position) : DemoAdmobAd(stage), IAdmobBannerView
{
    private bool _wanted;

    public void LoadAd(AdmobRequest request) => BeginLoad();

    public void Show()
    {
        _wanted = true;
        // Before a fill is in, only the wish is kept; OnLoadEnded then puts the strip up.
        if (Loaded) Stage.ShowBanner(this, position, size);
    }

    public void Hide()
    {
        _wanted = false;
        Stage.HideBanner(this);
    }

    public void Destroy()
    {
        // Hiding first also clears the wish, so a load that still ends cannot bring the strip
        // back.
        Hide();
        Loaded = false;
        Stage.Remove(this);
    }

    protected override void OnLoadEnded(bool filled)
    {
        base.OnLoadEnded(filled);
        if (filled && _wanted) Stage.ShowBanner(this, position, size);
    }
}

public sealed class DemoAdmobInterstitial(DemoAdStage stage) : DemoAdmobAd(stage), IAdmobInterstitial
{
    public void LoadAd(AdmobRequest request) => BeginLoad();

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        // Loaded is tested first because ShowHouseAd puts the ad up as it answers; when the stage
        // is busy, the ad stays loaded for a later try.
        if (!Loaded || !Stage.ShowHouseAd(this)) return;
        Loaded = false;
        RaiseOpening();
    }

    public void Destroy() => Stage.Remove(this);

    protected internal override void OnShowEnded(ShowResult result) => RaiseClosed();
}

public sealed class DemoAdmobRewarded(DemoAdStage stage) : DemoAdmobAd(stage), IAdmobRewardedVideo
{
    public static readonly AdmobReward Reward = new("coins", 1);

    public event Action? OnAdStarted;
    public event Action<AdmobReward>? OnAdRewarded;

    public void LoadAd(AdmobRequest request, string adUnitId) => BeginLoad();

    public bool IsLoaded() => Loaded;

    public void Show()
    {
        if (!Loaded || !Stage.PlayVideo(this, rewarded: true)) return;
        Loaded = false;
        RaiseOpening();
        OnAdStarted?.Invoke();
    }

    protected internal override void OnShowEnded(ShowResult result)
    {
        // A finished video pays the reward before it closes; a skipped one only closes.
        if (result == ShowResult.Finished) OnAdRewarded?.Invoke(Reward);
        RaiseClosed();
    }
}
