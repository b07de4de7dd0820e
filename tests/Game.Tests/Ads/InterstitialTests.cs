using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class InterstitialTests : IDisposable
{
    private const string ShowAdsOn = """{ "showAds": true }""";
    private readonly AdRun _run = new();

    public InterstitialTests() => _run.Networks.AllReady();

    public void Dispose() => _run.Dispose();

    /// <summary>A call point object in the other scene; it makes its attempt when it becomes active.</summary>
    private static AdsCaller_QJ CallPoint(GameEngine engine, Adspref kind, bool oneToOne = false)
    {
        var caller = engine.CreateObject("Menu_Ads").AddComponent<AdsCaller_QJ>();
        caller.AdsType = kind;
        caller.oneToOne = oneToOne;
        return caller;
    }

    /// <summary>Opens the other scene <paramref name="times"/> times with a fresh call point each time; the shows, in order.</summary>
    private List<string> VisitCallPoint(Adspref kind, int times, bool oneToOne = false)
    {
        _run.BuildOther = e => CallPoint(e, kind, oneToOne);
        for (var i = 0; i < times; i++)
        {
            _run.OpenOther();
            _run.Settle();
            _run.Networks.AllReady();
        }
        return _run.Networks.Shows;
    }

    [Fact]
    public void WithSkipFirstAdTheFirstCallPointAttemptsNothingAndTheSecondDoes()
    {
        _run.Configure = ids => ids.wantToSkipFirstAd = true;
        _run.Start();
        _run.BuildOther = e => CallPoint(e, Adspref.Menu);
        _run.OpenOther();
        _run.Settle();
        Assert.Empty(_run.Networks.Shows);
        Assert.Equal(1, AssignAdIds_ZUN.adsCounter);
        _run.OpenOther();
        _run.Settle();
        Assert.Equal(["admob.show"], _run.Networks.Shows);
        Assert.Equal(2, AssignAdIds_ZUN.adsCounter);
    }

    [Fact]
    public void WithoutShowAdsEveryKindOfAttemptOnlyEverShowsThePlainInterstitial()
    {
        _run.Start();
        VisitCallPoint(Adspref.Menu, 2);
        _run.Ids.CallInterstitialAd(Adspref.Selection, false);
        _run.Settle();
        _run.Networks.AllReady();
        InterstitialBasedItemsUnlocking_ZUN.instance!.CallAdToUnockItem();
        _run.Settle();
        Assert.Equal(["admob.show", "admob.show", "admob.show", "admob.show"], _run.Networks.Shows);
    }

    [Fact]
    public void MenuAdsTakeTurnsStartingWithTheVideoNetwork()
    {
        _run.Remote(ShowAdsOn);
        _run.Start();
        Assert.Equal(["video.show", "lovin.show", "video.show", "lovin.show"], VisitCallPoint(Adspref.Menu, 4));
        Assert.Equal(5, _run.Ids.videoAdsCounter);
        Assert.Equal(5, _run.Ids.interAdsCounter);
    }

    [Fact]
    public void OneToOneModeSwitchesBetweenTheSelectionAndMenuRulesAndKeepsTheLastKind()
    {
        _run.Remote(ShowAdsOn);
        _run.Start();
        var kinds = new List<Adspref>();
        _run.BuildOther = e => CallPoint(e, Adspref.GameEnd, oneToOne: true);
        for (var i = 0; i < 3; i++)
        {
            _run.OpenOther();
            _run.Settle();
            kinds.Add(_run.Engine.FindObjectsOfType<AdsCaller_QJ>().First(c => !c.isSplash).AdsType);
            _run.Networks.AllReady();
        }
        // interAdsCounter 1 (odd): selection rule, order 1 = video network first; 2 (even): menu rule.
        Assert.Equal([Adspref.Selection, Adspref.Menu, Adspref.Selection], kinds);
        Assert.Equal(["video.show", "video.show", "video.show"], _run.Networks.Shows);
    }

    [Theory]
    [InlineData(0, "admob.show")]
    [InlineData(1, "video.show")]
    [InlineData(2, "lovin.show")]
    [InlineData(3, "admob.show")]
    [InlineData(7, null)]
    public void TheSelectionOrderPicksTheFirstNetworkAndAnUnknownOrderShowsNothing(int sequence, string? shown)
    {
        _run.Remote(ShowAdsOn);
        _run.Engine.Prefs.SetInt(saved_keys.selection_ads_sequence, sequence);
        _run.Start();
        VisitCallPoint(Adspref.Selection, 1);
        Assert.Equal(shown is null ? [] : [shown], _run.Networks.Shows);
    }

    [Fact]
    public void ChainsFallBackToTheNextReadyNetworkAndPreloadTheSecondNetwork()
    {
        _run.Start();
        var caller = _run.Ids.adCaller!;
        _run.Networks.Video.DefaultReady = false;
        _run.Networks.Admob.InterstitialLoaded = false;
        _run.Networks.Lovin.InterstitialReady = false;
        _run.Networks.Calls.Clear();
        caller.KorlAd();
        // Nothing ready: asking the first network started a reload, the second network preloads.
        Assert.Equal(["admob.interstitial.load", "lovin.preload"], _run.Networks.Calls);
        _run.Networks.Lovin.InterstitialReady = true;
        caller.AdmobAd();
        Assert.Equal("lovin.show", _run.Networks.Calls[^1]);
    }

    [Fact]
    public void AskingTwiceWhetherThePlainInterstitialIsLoadedStartsTwoLoads()
    {
        _run.Start();
        _run.Networks.Admob.InterstitialLoaded = false;
        _run.Networks.Calls.Clear();
        Assert.False(IntitializeAdmobAds_ZUN._instance!.HasAdmobInterstialAvaible());
        Assert.False(IntitializeAdmobAds_ZUN._instance!.HasAdmobInterstialAvaible());
        Assert.Equal(["admob.interstitial.load", "admob.interstitial.load"], _run.Networks.Calls);
    }

    [Fact]
    public void ASlowProbeShowsOnlyAnAlreadyLoadedPlainInterstitialAndDoesNotCount()
    {
        _run.Remote(ShowAdsOn);
        _run.Start();
        _run.Online(pingMs: 120);
        Assert.Equal(["admob.show"], VisitCallPoint(Adspref.Menu, 1));
        Assert.Equal(1, _run.Ids.interAdsCounter);
    }

    [Fact]
    public void WithNoNetworkAtAllCallPointsAttemptNothingButStillCount()
    {
        _run.Start();
        _run.Online(reachable: false);
        VisitCallPoint(Adspref.Menu, 2);
        Assert.Empty(_run.Networks.Shows);
        Assert.Equal(2, AssignAdIds_ZUN.adsCounter);
    }

    [Fact]
    public void TheSplashCallPointAttemptsNothing()
    {
        _run.Start();
        _run.Settle();
        Assert.True(_run.Ids.adCaller!.isSplash);
        Assert.Empty(_run.Networks.Shows);
        Assert.Equal(0, AssignAdIds_ZUN.adsCounter);
    }

    [Fact]
    public void LevelEndsReachTheKeptCallerThroughTheProgressionInterface()
    {
        _run.Start();
        LevelEndAds.ForLevel(_run.Engine, 5);
        LevelEndAds.ForLevel(_run.Engine, 1);
        // Direct calls skip the probe and the remote switch: video network first, then the plain one.
        Assert.Equal(["video.show", "admob.show"], _run.Networks.Shows);
    }
}
