using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The ad framework's one settings object, kept for the whole run. At wake it loads the identifiers and
/// switches a remote update saved earlier, starts the video-ad network, sends the retention event and
/// schedules the month of reminders; 3 s later it copies a newer remote set into the saved keys.
/// </summary>
[ProcessWideState]
public sealed partial class AssignAdIds_ZUN : Behaviour, IBannerControl
{
    public const float SecondsBeforeRemoteUpdate = 3f;

    public static AssignAdIds_ZUN? instance;

    /// <summary>Automatic interstitial chances since start.</summary>
    public static int adsCounter;

    /// <summary>The second network's key as loaded at start.</summary>
    public static string _lovinid = "";

    public bool TestingInEditor;
    public AdsCaller_QJ? adCaller;
    public string admobBanner = "";
    public string admobInterstial = "";
    public string admobRewarded = "";
    public AdmobAdPosition adsPosition = AdmobAdPosition.Bottom;
    public BannerType bannerType = BannerType.Simple_Banner;
    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    public bool QJ_Promotion;
    public bool wantToSkipFirstAd;
    public string korlId = "";
    public string LovinID = "";
    public string moreGames = "";
    public string ratesusIOS = "";
    public string ratesusAndroid = "";
    public string privacypolicy = "";
    public string rates_us = "";
    public string nativeAdsLink = "";
    public string loadingScreenLink = "";
    public string gifAdsDropboxLink = "";
    public string textToShare = "";
    public string pushNotificationTitle = "";
    public string pushNotificationDescription = "";
    public int pause_ads_sequence;
    public int menu_ads_sequence;
    public int gameEnd_ads_sequence;
    public int selection_ads_sequence;
    public int rewarded_ads_sequence;
    public int interAdsCounter = 1;
    public int videoAdsCounter = 1;
    public DateTime oldDate;
    public DateTime currentDate;

    protected override void Awake()
    {
        // A second visit of the splash scene brings a copy of this object; the kept one goes on serving.
        if (instance is not null && instance.IsAlive() && instance != this) return;
        AdGuard.Run(this, StartSequence);
    }

    private void StartSequence()
    {
        instance = this;
        adsCounter = 0;
        DontDestroyOnLoad(GameObject);
        var prefs = Engine.Prefs;
        admobBanner = prefs.GetString(saved_keys.admobBanner, admobBanner);
        admobInterstial = prefs.GetString(saved_keys.admobInterstial, admobInterstial);
        admobRewarded = prefs.GetString(saved_keys.admobRewarded, admobRewarded);
        showBanner = (ShowBannerEnum)prefs.GetInt(saved_keys.show_banner, (int)showBanner);
        bannerType = (BannerType)prefs.GetInt(saved_keys.banner_type, (int)bannerType);
        _lovinid = prefs.GetString(saved_keys.LovinID, LovinID);
        SendRetentionAnalytics();
        AdNetworkHost.Of(Engine).Video.Initialize(prefs.GetString(saved_keys.korlId, korlId), false);
        rates_us = StorePrefix() + PackageIdentifier();
        SetupNotificationForAMonth();
        StartRoutine(CallForUpdateAdIds());
    }

    public IEnumerator CallForUpdateAdIds()
    {
        yield return Wait.Seconds(SecondsBeforeRemoteUpdate);
        AdGuard.Run(this, UpdateAdIds);
    }

    /// <summary>Sends a custom event with exactly one parameter.</summary>
    public void SendAnalytics(string eventName, string callingFrom, string anyValue)
        => Platform()?.Analytics.LogEvent(eventName, AnalyticsParameter.Of(callingFrom, anyValue));

    public void SendAnalytics(string eventName) => Platform()?.Analytics.LogEvent(eventName);

    /// <summary>The interstitial call for buttons.</summary>
    public void CallInterstitialAd(Adspref adspref, bool oneToOne) => adCaller?.CallingAdsThroughAssignIds(adspref, oneToOne);

    private GamePlatform? Platform() => GameServices.Of(Engine)?.Platform;

    private string StorePrefix() => GameServices.Of(Engine)?.Settings.Links.StorePrefix ?? "";

    private string PackageIdentifier()
        => Platform()?.Package.PackageIdentifier ?? GameServices.Of(Engine)?.Settings.PackageIdentifier ?? "";

    internal static void ResetStatics()
    {
        instance = null;
        adsCounter = 0;
        _lovinid = "";
    }
}
