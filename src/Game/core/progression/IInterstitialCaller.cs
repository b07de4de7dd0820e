namespace PipKitchen.Game.Core;

/// <summary>
/// What the level-end buttons ask of the ad side: an interstitial of the level-selection call point, or the
/// plain one. The ad settings object's caller implements it; both calls return at once.
/// </summary>
public interface IInterstitialCaller
{
    void CallAdsForSelection(int callPoint);
    void CallStaticAd();
}
