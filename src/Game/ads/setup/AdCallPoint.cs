using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>An interstitial call point for a scene builder: an object whose waking is the ad attempt.</summary>
public static class AdCallPoint
{
    public static AdsCaller_QJ Add(GameEngine engine, Transform parent, Adspref kind)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var caller = engine.CreateObject("Ads_Caller_" + kind, parent).AddComponent<AdsCaller_QJ>();
        caller.AdsType = kind;
        return caller;
    }
}
