namespace PipKitchen.Game.Core;

/// <summary>
/// The banner switch the loading screen uses: it hides the banner while it shows and brings it back
/// when it leaves. The ad settings object implements it; without one the calls are skipped.
/// </summary>
public interface IBannerControl
{
    /// <summary>True when banners are switched on at all.</summary>
    bool BannersOn { get; }

    void ShowBanner();
    void HideBanner();
}
