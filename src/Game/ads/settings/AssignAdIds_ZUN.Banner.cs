namespace PipKitchen.Game.Ads;

public sealed partial class AssignAdIds_ZUN
{
    public bool BannersOn => showBanner == ShowBannerEnum.showBanner;

    /// <summary>Shows the banner; with banners switched off an existing one is destroyed instead.</summary>
    public void ShowBanner() => WithBanner(adapter =>
    {
        if (BannersOn) adapter.ShowBanner();
        else adapter.DestoryBanner();
    });

    public void HideBanner() => WithBanner(adapter =>
    {
        if (BannersOn) adapter.HideBanner();
        else adapter.DestoryBanner();
    });

    public void DestoryBanner() => WithBanner(adapter => adapter.DestoryBanner());

    /// <summary>Creates, loads and shows a banner when none exists and banners are on; shows an existing one.</summary>
    public void RequestBanner()
    {
        if (!BannersOn) return;
        if (IntitializeAdmobAds_ZUN.bannerView is null) IntitializeAdmobAds_ZUN._instance?.RequestBanner();
        else IntitializeAdmobAds_ZUN._instance?.ShowBanner();
    }

    private static void WithBanner(Action<IntitializeAdmobAds_ZUN> act)
    {
        if (IntitializeAdmobAds_ZUN.bannerView is null || IntitializeAdmobAds_ZUN._instance is not { } adapter) return;
        act(adapter);
    }
}
