using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// Fills the splash scene's kept ad object: the settings object with its values from the run's settings,
/// the caller that serves buttons and level ends, both network adapters, the rewarded-video service and
/// the item-interstitial singleton.
/// </summary>
public static class AdSettingsObject
{
    /// <summary>The level-selection call point asks the video network first.</summary>
    public const int SelectionSequence = 1;

    /// <summary>Rewarded videos take turns between the networks.</summary>
    public const int RewardedSequence = WatchRewardedVideoAd_ZUN.RotatingSequence;

    public static AssignAdIds_ZUN AddTo(GameEngine engine, GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        var settings = GameServices.Of(engine)?.Settings ?? new GameSettings();
        var ids = obj.AddComponent<AssignAdIds_ZUN>();
        Fill(ids, settings);

        var caller = obj.AddComponent<AdsCaller_QJ>();
        caller.isSplash = true;
        caller.AdsType = Adspref.Selection;
        ids.adCaller = caller;

        obj.AddComponent<IntitializeAdmobAds_ZUN>();
        obj.AddComponent<IntiizeLovin_ZUN>();
        obj.AddComponent<WatchRewardedVideoAd_ZUN>();
        obj.AddComponent<InterstitialBasedItemsUnlocking_ZUN>();
        return ids;
    }

    /// <summary>Identifiers, links and texts come from the settings file, never from code.</summary>
    public static void Fill(AssignAdIds_ZUN ids, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(settings);
        ids.admobBanner = settings.Ads.AdmobBanner;
        ids.admobInterstial = settings.Ads.AdmobInterstitial;
        ids.admobRewarded = settings.Ads.AdmobRewarded;
        ids.korlId = settings.Ads.VideoGameId;
        ids.LovinID = settings.Ads.LovinKey;
        ids.wantToSkipFirstAd = settings.Ads.SkipFirstAd;
        ids.adsPosition = AdmobAdPosition.Bottom;
        ids.bannerType = BannerType.Simple_Banner;
        ids.showBanner = ShowBannerEnum.showBanner;
        ids.moreGames = settings.Links.DeveloperPage;
        ids.privacypolicy = settings.Links.PrivacyPolicy;
        ids.nativeAdsLink = settings.Promotion.NativeAds;
        ids.loadingScreenLink = settings.Promotion.LoadingScreen;
        ids.gifAdsDropboxLink = settings.Promotion.GifAds;
        ids.textToShare = settings.Share.Text;
        ids.pushNotificationTitle = settings.Notifications.Title;
        ids.pushNotificationDescription = settings.Notifications.Text;
        ids.selection_ads_sequence = SelectionSequence;
        ids.rewarded_ads_sequence = RewardedSequence;
    }
}
