using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class BannerTests : IDisposable
{
    private readonly AdRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void WithBannersOnABannerIsRequestedASecondAfterStartAndShownHiddenAndShownAgain()
    {
        _run.Start();
        _run.Host.AdvanceSeconds(0.5f);
        Assert.Empty(_run.Networks.Admob.Banners);
        _run.Host.AdvanceSeconds(0.6f);
        var banner = Assert.Single(_run.Networks.Admob.Banners);
        Assert.True(banner.Visible);
        _run.Ids.HideBanner();
        Assert.False(banner.Visible);
        _run.Ids.ShowBanner();
        Assert.True(banner.Visible);
        _run.Host.AdvanceSeconds(3f);
        Assert.Single(_run.Networks.Admob.Banners);
    }

    [Fact]
    public void WithBannersSwitchedOffNoneIsEverCreatedAndAnExistingOneIsDestroyedByShowAndHide()
    {
        _run.Engine.Prefs.SetInt(saved_keys.show_banner, (int)ShowBannerEnum.hideBanner);
        _run.Start();
        _run.Host.AdvanceSeconds(5f);
        _run.Ids.RequestBanner();
        Assert.Empty(_run.Networks.Admob.Banners);

        // A banner made before the switch went off (by a button) does not survive the next show or hide.
        foreach (Action act in new Action[] { _run.Ids.ShowBanner, _run.Ids.HideBanner })
        {
            IntitializeAdmobAds_ZUN._instance!.RequestBanner();
            var banner = _run.Networks.Admob.Banners[^1];
            act();
            Assert.True(banner.Destroyed);
            Assert.Null(IntitializeAdmobAds_ZUN.bannerView);
        }
    }
}
