/*
 * Supplies OneAppPromoHandler with the slot's descriptor address, cache files and repeat interval;
 * the inherited Start reads the address only while promotions are on, then starts from the cache.
 */
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using Orvel.SelfCrossPromo;

namespace PipKitchen.Game.Promo;

/// <summary>The native-ad slot: one promoted app with one button, picked again every 10 s.</summary>
[ProcessWideState]
public sealed class NativeAdsHandler : OneAppPromoHandler
{
    public const float RepickSeconds = 10f;

    /// <summary>
    /// Static, so a handler created later sees the value an earlier one left until ResetStatics
    /// clears it.
    /// </summary>
    private static bool _updatesChecked;

    protected override string LogTag => "NativeAds";
    protected override PromoCacheFiles CacheFiles => NativeAdsUtils.Files;
    protected override bool UpdatesChecked { get => _updatesChecked; set => _updatesChecked = value; }
    protected override string DescriptorAddress => PromoLinks.NativeAds(Engine);
    protected override float RepeatSeconds => RepickSeconds;

    public System.Collections.IEnumerator updateNativeAds(string json) => ApplyDownloaded(json);

    internal static void ResetStatics() => _updatesChecked = false;
}
