using PipKitchen.Game.Promo;

namespace Orvel.SelfCrossPromo;

/// <summary>The loading-screen promotion's cache files; the file and picture routines are <see cref="PromoCacheFiles"/> and <see cref="PromoPictures"/>.</summary>
public static class SelfCrossPromoUtils
{
    public static readonly PromoCacheFiles Files = new("Orvel_SelfCrossPromo.json", "SelfCrossPromo_", ".png");
    public static string GetSettingsFilePath() => Files.DescriptorFile;
    public static string GetImagePath(int i) => Files.PictureFile(i);
}
