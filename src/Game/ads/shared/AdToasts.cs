using PipKitchen.Engine;
using PipKitchen.Game.Core;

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

    public static void Show(GameEngine engine, string text)
    {
        if (GameServices.Of(engine)?.Platform is { } platform) platform.Toast.Show(text);
        else engine.Log.Info("toast: " + text);
    }
}
