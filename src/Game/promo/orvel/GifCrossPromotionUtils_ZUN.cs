/*
 * Keeps one PromoCacheFiles for the animated promotion; both path methods ask it, so they agree
 * with code using Files directly.
 */
using PipKitchen.Game.Promo;

namespace Orvel.SelfCrossPromo;

/// <summary>The animated promotion's cache files.</summary>
public static class GifCrossPromotionUtils_ZUN
{
    public static readonly PromoCacheFiles Files = new("Orvel_GifData.json", "NativeGifAds_", ".gif");
    public static string GetSettingsFilePath() => Files.DescriptorFile;
    public static string GetGifImagePath(int i) => Files.PictureFile(i);
}
