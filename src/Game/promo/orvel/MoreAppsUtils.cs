/*
 * Gives MoreAppsHandler its cache file set, in which picture index i belongs to entry i of the
 * descriptor's Items.
 */
using PipKitchen.Game.Promo;

namespace Orvel.MoreAppsPage;

/// <summary>The more-apps page's cache files.</summary>
public static class Utils
{
    public static readonly PromoCacheFiles Files = new("Orvel_MoreApps.json", "MoreAppIcon_", ".png");
    public static string GetSettingsFilePath() => Files.DescriptorFile;
    public static string GetImagePath(int i) => Files.PictureFile(i);
}
