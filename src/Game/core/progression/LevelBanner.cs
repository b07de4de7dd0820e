using System.Collections;
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Core;

/// <summary>
/// What a level's topping table shows when it opens: the level number on its banner, the level's sell price,
/// the next level's price by the next button, and the banner growing, rising and going again when a level has just been chosen.
/// </summary>
public static class LevelBanner
{
    public const float Rise = 120f;

    /// <summary>Writes level <paramref name="t"/>'s number and prices, and the price of the next level into the game state.</summary>
    public static void ShowLevelAndPrice(GameEngine engine, int t, Text? levelNo, Text? sellPrice, Text? panelPrice)
    {
        var gm = GameManager.Instance;
        gm.level_no = t + 1;
        WriteNumber(engine, levelNo, gm.level_no);
        // The dish sells for this level's price; next pays the following level's, the one on its tag.
        if (sellPrice is not null) sellPrice.Content = MenuTables.PriceOf(t).ToString(CultureInfo.InvariantCulture);
        if (panelPrice is not null) panelPrice.Content = MenuTables.PriceOf(t + 1).ToString(CultureInfo.InvariantCulture);
        // After the last level there is no next price: nothing is owed.
        gm.price = MenuTables.PriceOf(t + 1);
        engine.Log.Info("prive value=" + gm.price.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes the level number on a banner. A child of 3 to 7 reads "Level 5"; the designers' own form
    /// ("Level_No_5") goes to the log line beside it.
    /// </summary>
    public static void WriteNumber(GameEngine engine, Text? banner, int number)
    {
        if (banner is null) return;
        var n = number.ToString(CultureInfo.InvariantCulture);
        banner.Content = GameTexts.Of(engine).Format("level.banner", n);
        engine.Log.Info("level banner: Level_No_" + n);
    }

    /// <summary>The banner grows to twice its size while it rises, and 2.5 s later shrinks away.</summary>
    public static IEnumerator Show(GameObject banner)
    {
        var tweens = banner.Engine.Tweens;
        tweens.Scale(banner, 2f, 0.7f);
        tweens.MoveLocalY(banner, Rise, 1.5f);
        yield return Wait.Seconds(2.5f);
        tweens.Scale(banner, 0f, 0.1f);
    }
}
