/*
 * Gives NativeAdsHandler its cache file set; OneAppDisplay picks app i only if picture file i
 * exists.
 */
using PipKitchen.Game.Promo;

namespace Orvel.SelfCrossPromo;

/// <summary>The native-ad slot's cache files.</summary>
public static class NativeAdsUtils
{
    public static readonly PromoCacheFiles Files = new("Orvel_NativeAds.json", "NativeAds_", ".png");
    public static string GetSettingsFilePath() => Files.DescriptorFile;
    public static string GetImagePath(int i) => Files.PictureFile(i);
}
