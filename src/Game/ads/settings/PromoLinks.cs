using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The promotion addresses and store links of the run: the ad settings object's when it has them, else
/// the settings file's. An empty address means "this promotion shows only what it has".
/// </summary>
internal static class PromoLinks
{
    public static string LoadingScreen(GameEngine engine) => Pick(Ads()?.loadingScreenLink, Settings(engine)?.Promotion.LoadingScreen);
    public static string NativeAds(GameEngine engine) => Pick(Ads()?.nativeAdsLink, Settings(engine)?.Promotion.NativeAds);
    public static string GifAds(GameEngine engine) => Pick(Ads()?.gifAdsDropboxLink, Settings(engine)?.Promotion.GifAds);

    /// <summary>The more-apps page has its own setting; the ad settings object carries none for it.</summary>
    public static string MoreApps(GameEngine engine) => Settings(engine)?.Promotion.MoreApps ?? "";

    public static string TextToShare(GameEngine engine) => Pick(Ads()?.textToShare, Settings(engine)?.Share.Text);
    public static string PrivacyPolicy(GameEngine engine) => Pick(Ads()?.privacypolicy, Settings(engine)?.Links.PrivacyPolicy);
    public static string MoreGames(GameEngine engine) => Pick(Ads()?.moreGames, Settings(engine)?.Links.DeveloperPage);

    /// <summary>The store's app-details page of an app.</summary>
    public static string StorePage(GameEngine engine, string id) => (Settings(engine)?.Links.StorePrefix ?? "") + id;

    /// <summary>This app's own store page (the rate link).</summary>
    public static string RateUs(GameEngine engine) => Pick(Ads()?.rates_us, StorePage(engine, OwnId(engine)));

    public static string OwnId(GameEngine engine)
    {
        var services = GameServices.Of(engine);
        return services?.Platform?.Package.PackageIdentifier ?? services?.Settings.PackageIdentifier ?? "";
    }

    /// <summary>Promotions run when the remote switch says so, or when the ad settings object is set up for testing.</summary>
    public static bool PromotionsOn(GameEngine engine) => AdReach.ShowAds(engine) || Ads()?.TestingInEditor == true;

    /// <summary>
    /// Through the link service, which checks the address and asks a grown-up first; <paramref name="opened"/>
    /// runs only once the browser really started.
    /// </summary>
    public static void Open(GameEngine engine, string address, Action? opened = null)
    {
        if (GameServices.Of(engine) is { } services) services.OpenLink(address, opened);
        else engine.Log.Info("no link service in this run; not opening " + address);
    }

    private static AssignAdIds_ZUN? Ads() => AssignAdIds_ZUN.instance is { } a && a.IsAlive() ? a : null;

    private static PipKitchen.Game.Platform.GameSettings? Settings(GameEngine engine) => GameServices.Of(engine)?.Settings;

    private static string Pick(string? first, string? second) => !string.IsNullOrEmpty(first) ? first : second ?? "";
}
