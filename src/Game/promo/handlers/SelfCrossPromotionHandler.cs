/*
 * Supplies OneAppPromoHandler with the loading screen's descriptor address and cache files, and
 * widens its button set to two.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using Orvel.SelfCrossPromo;

namespace PipKitchen.Game.Promo;

/// <summary>The loading-screen promotion: one app picked at random, with two buttons to its store page.</summary>
[ProcessWideState]
public sealed class SelfCrossPromotionHandler : OneAppPromoHandler
{
    /// <summary>
    /// Belongs to the class, not the component, so it outlives a destroyed handler.
    /// </summary>
    private static bool _updatesChecked;

    public Button? OkBtn;
    public GameObject? PromoWindow;

    protected override string LogTag => "SelfCrossPromo";
    protected override PromoCacheFiles CacheFiles => SelfCrossPromoUtils.Files;
    protected override bool UpdatesChecked { get => _updatesChecked; set => _updatesChecked = value; }
    protected override string DescriptorAddress => PromoLinks.LoadingScreen(Engine);
    /// <summary>
    /// OneAppDisplay.Show clears the listeners of both before adding the picked app's action, and
    /// skips a button left null.
    /// </summary>
    protected override Button?[] StoreButtons => [PlayBtn, OkBtn];

    public System.Collections.IEnumerator updateMoreAppsPage(string json) => ApplyDownloaded(json);

    internal static void ResetStatics() => _updatesChecked = false;
}
