using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>
/// A lock over an item that opens by watching an interstitial. Its object name is the item's saved key
/// (non-zero: open). While locked the item takes no presses; the watch button asks for the ad, and an
/// ad that ends opens the item for good.
/// </summary>
public sealed class DestroyableInterstitialAdCaller_QJ : Behaviour
{
    public InterstitialAdType interstitialAdType;
    public bool oneToOne;

    private string Key => GameObject.Name;

    protected override void OnEnable() => AdGuard.Run(this, () =>
    {
        if (Engine.Prefs.GetInt(Key, 0) != 0) return;
        ItemInput.Block(GameObject);
    });

    public void CallInterstiatialAdForReward()
    {
        if (!AdReach.HasNetwork(Engine)) { AdToasts.Show(Engine, AdToasts.NoNetworkAvailable); return; }
        InterstitialBasedItemsUnlocking_ZUN.callBackObjectForInter = GameObject;
        InterstitialBasedItemsUnlocking_ZUN.instance?.CallAdToUnockItem();
        InterstitialBasedItemsUnlocking_ZUN.oneToOne = oneToOne;
    }

    /// <summary>The ad ended: the item opens for good, as a rewarded lock does.</summary>
    public void AdWatched()
    {
        Engine.Prefs.SetInt(Key, 1);
        ItemInput.Free(GameObject);
        Destroy(GameObject);
    }
}
