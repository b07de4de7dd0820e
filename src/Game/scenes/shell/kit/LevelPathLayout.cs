using PipKitchen.Game.Core;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// The level path as the designers laid it out: the first scene of each of the 20 levels (a sandwich or a
/// fries dish) and each level's coin price. Prices rise gently; the 500 starting coins buy the first few.
/// </summary>
public static class LevelPathLayout
{
    public const int LevelCount = LevelTable.Count;

    /// <summary>Levels made as a sandwich; the others are fries.</summary>
    private static readonly int[] SandwichLevels = [0, 1, 3, 6, 8, 10, 12, 14, 16, 17, 19];

    public static string[] Level_To_Load()
    {
        var scenes = new string[LevelCount];
        for (var i = 0; i < LevelCount; i++)
            scenes[i] = Array.IndexOf(SandwichLevels, i) >= 0 ? SceneNames.BreadSelection : SceneNames.FriesCutting;
        return scenes;
    }

    /// <summary>0 for the open first level, then 100, 150, 200 … 1000.</summary>
    public static int[] level_amount_val()
    {
        var prices = new int[LevelCount];
        for (var i = 1; i < LevelCount; i++) prices[i] = 50 + 50 * i;
        return prices;
    }
}
