using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

/// <summary>
/// An interstitial call point: becoming active is the call (the main menu, the Kitchen selection, the
/// level end). The copy on the ad settings object also serves direct calls from buttons and level ends.
/// The kind of call point picks which network is asked first.
/// </summary>
public sealed class AdsCaller_QJ : Behaviour, IInterstitialCaller
{
    public Adspref AdsType;
    public bool isSplash;
    public bool oneToOne;

    private InterstitialSteps Steps => new(Engine);
    private static AssignAdIds_ZUN Settings => AssignAdIds_ZUN.instance ?? throw new InvalidOperationException("no ad settings object in this run");

    protected override void OnEnable() => AdGuard.Run(this, () =>
    {
        if (isSplash) return;
        // The first chance after start is let go when the settings say so: no ad the moment the game opens.
        if (!(AssignAdIds_ZUN.adsCounter == 0 && Settings.wantToSkipFirstAd) && AdReach.HasNetwork(Engine))
            AdReach.Checker().CheckInternetConnection(InternetResponce);
        AssignAdIds_ZUN.adsCounter++;
    });

    /// <summary>A direct call of the given kind; without "showAds" only the plain interstitial is tried.</summary>
    public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne) => AdGuard.Run(this, () =>
    {
        if (!AdReach.ShowAds(Engine)) { CallStaticAd(); return; }
        oneToOne = tempOneToOne;
        AdsType = adspref;
        if (AdReach.HasNetwork(Engine)) AdReach.Checker().CheckInternetConnection(InternetResponce);
    });

    public void InternetResponce(bool resp, PingHandle ping) => AdGuard.Run(this, () =>
    {
        if (!resp)
        {
            // Slow or no answer: only an ad that is already loaded may show.
            Steps.AdMob();
            return;
        }
        if (AdReach.ShowAds(Engine)) CallingToAds();
        else CallStaticAd();
        Settings.interAdsCounter++;
    });

    public void CallingToAds()
    {
        if (AdsType == Adspref.JustStatic) { CallStaticAd(); return; }
        if (oneToOne) AdsType = Settings.interAdsCounter % 2 == 0 ? Adspref.Menu : Adspref.Selection;
        CallAds();
    }

    public void CallAds()
    {
        switch (AdsType)
        {
            case Adspref.Menu: CallAdsForMainMenu(0); break;
            case Adspref.Selection: CallAdsForSelection(Settings.SelectionSequence); break;
            case Adspref.GameEnd: CallAdsForGameEnd(0); break;
            case Adspref.GamePause: CallAdsForGamePause(0); break;
        }
    }

    public void CallAdsForMainMenu(int sequenceIndex) => ByParity();
    public void CallAdsForGamePause(int sequenceIndex) => ByParity();
    public void CallAdsForGameEnd(int sequenceIndex) => ByParity();

    // Menu, pause and level-end ads take turns between the video network and the second network.
    private void ByParity()
    {
        var settings = Settings;
        settings.videoAdsCounter++;
        if (settings.videoAdsCounter % 2 == 1) LovinAd();
        else KorlAd();
    }

    /// <summary>The network order by index: 0 first network, 1 video network, 2 second network, 3 first then video.</summary>
    public void CallAdsForSelection(int callPoint)
    {
        switch (callPoint)
        {
            case 0: AdmobAd(); break;
            case 1: KorlAd(); break;
            case 2: LovinAd(); break;
            case 3: IronSourceAd(); break;
        }
    }

    public void AdmobAd() => AdGuard.Run(this, () => { var s = Steps; _ = s.AdMob() || s.AppLovin() || s.AppLovinPreload() || s.Platform(); });

    public void KorlAd() => AdGuard.Run(this, () => { var s = Steps; _ = s.Platform() || s.AdMob() || s.AppLovin() || s.AppLovinPreload(); });

    public void LovinAd() => AdGuard.Run(this, () => { var s = Steps; _ = s.AppLovin() || s.AppLovinPreload() || s.AdMob() || s.Platform(); });

    public void IronSourceAd() => AdGuard.Run(this, () => { var s = Steps; _ = s.AdMob() || s.Platform() || s.AppLovin() || s.AppLovinPreload(); });

    /// <summary>The plain interstitial: the first network's, when one is loaded.</summary>
    public void CallStaticAd() => AdGuard.Run(this, () => Steps.AdMob());
}
