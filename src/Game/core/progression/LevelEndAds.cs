using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The interstitial request at a level boundary. The first three levels (index 0 to 2) only get the plain
/// interstitial; later ones the level-selection one. Without an ad caller in the run nothing is requested.
/// </summary>
public static class LevelEndAds
{
    public const int FirstSelectionAdLevel = 3;

    public static void ForLevel(GameEngine engine, int level)
    {
        if (level >= FirstSelectionAdLevel) Selection(engine);
        else Plain(engine);
    }

    public static void Selection(GameEngine engine)
    {
        if (Caller(engine) is { } caller) caller.CallAdsForSelection(1);
        else engine.Log.Info("no ad caller: selection interstitial skipped");
    }

    public static void Plain(GameEngine engine)
    {
        if (Caller(engine) is { } caller) caller.CallStaticAd();
        else engine.Log.Info("no ad caller: plain interstitial skipped");
    }

    private static IInterstitialCaller? Caller(GameEngine engine) => engine.FindObjectOfType<IInterstitialCaller>();
}
