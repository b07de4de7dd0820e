using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Ads;

/// <summary>The fixed lines the ad code shows the player, and the way it shows them.</summary>
public static class AdToasts
{
    public const string NoInternet = "Sorry,No Internet Connection";
    public const string NoNetworkAvailable = "No, Network Available";
    public const string SlowInternet = "Sorry, Internet Seems to be slow.";
    public const string NoVideo = "Sorry,No Video Available";
    public const string RewardedAdFailed = "Rewarded Ad Failed";
    public const string RewardedVideoAdFailed = "Rewarded Video Ad Failed";
    public const string VideoInterstitialCallBack = "In Korl Ad Interstial Call Back";

    /// <summary>Shows one of the lines above in the language in use (another text as it is).</summary>
    public static void Show(GameEngine engine, string text)
    {
        var shown = KeyOf(text) is { } key ? GameTexts.Of(engine, key) : text;
        if (GameServices.Of(engine)?.Platform is { } platform) platform.Toast.Show(shown);
        else engine.Log.Info("toast: " + text);
    }

    private static string? KeyOf(string text) => text switch
    {
        NoInternet => "toast.no_internet",
        NoNetworkAvailable => "toast.no_network",
        SlowInternet => "toast.slow_internet",
        NoVideo => "toast.no_video",
        RewardedAdFailed => "toast.rewarded_failed",
        RewardedVideoAdFailed => "toast.rewarded_video_failed",
        VideoInterstitialCallBack => "toast.video_interstitial",
        _ => null,
    };
}
