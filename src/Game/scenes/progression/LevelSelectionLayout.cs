using System.Globalization;
using System.Numerics;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>Names and places of the two level selection screens (the built-in player presses them by name).</summary>
public static class LevelSelectionLayout
{
    public const int Columns = 5;
    public const string HomeButton = Shell.HomeButtons.Shell;
    public const string FinishedBadge = "All_Done_Badge";

    private static readonly string[] LevelNames = Make("Level_");
    private static readonly string[] TagNames = Make("Price_Tag_");
    private static readonly string[] LockNames = Make("Level_Lock_");
    private static readonly string[] BurgerLevelNames = Make("Burger_Level_");
    private static readonly string[] BurgerLockNames = Make("Burger_Level_Lock_");

    public static string Level(int i) => LevelNames[i];
    public static string PriceTag(int i) => TagNames[i];
    public static string Lock(int i) => LockNames[i];
    public static string BurgerLevel(int i) => BurgerLevelNames[i];

    /// <summary>A burger level's coin lock; its name is its saved key, so it is unique in the game.</summary>
    public static string BurgerLock(int i) => BurgerLockNames[i];

    /// <summary>
    /// Canvas point of level button i: five to a row, the first row on top, under the title; the rows are close
    /// enough that the last one and its price tag stay above the ad strip along the bottom edge.
    /// </summary>
    public static Vector2 ButtonAt(int i) => new(-440 + (i % Columns) * 220, 200 - (i / Columns) * 134);

    private static string[] Make(string prefix)
    {
        var names = new string[LevelTable.Count];
        for (var i = 0; i < names.Length; i++) names[i] = prefix + (i + 1).ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
