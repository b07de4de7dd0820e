using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// What the topping table offers in each of the 20 levels: the preset bun (or the bun grid), the grid
/// open at the start, and which variant of each category's item panel a category button opens.
/// </summary>
public static class BurgerLevelTables
{
    public const int LevelCount = LevelTable.Count;

    /// <summary>Bun shown at the start; -1 means the child picks one from the bun grid.</summary>
    private static readonly int[] Bun = [0, 1, 2, 3, 4, -1, 2, 1, 4, 0, 2, 3, 0, 1, 3, 4, 2, -1, 2, -1];

    // Panel variant per level; -1: the category shows nothing in that level.
    private static readonly int[] Vegetable = [1, 2, 3, 4, 0, 3, 2, 4, 0, 2, 3, 0, 2, 3, 0, 0, 3, 2, 3, 0];
    private static readonly int[] CheeseOrSauce = [1, 2, 1, 2, 0, 2, 1, 2, 0, 1, 2, 0, 1, 2, 0, 0, 2, 1, 2, 0];
    private static readonly int[] Capsicum = [-1, -1, 1, 2, 0, 2, 1, 2, 0, 1, 2, 0, 1, 2, 0, 0, 2, 1, 2, 0];

    public static bool IsLevel(int level) => level >= 0 && level < LevelCount;

    /// <summary>The preset bun of a level, or -1 for the bun grid (and for levels outside the table).</summary>
    public static int BunOf(int level) => IsLevel(level) ? Bun[level] : -1;

    public static bool ShowsBunGrid(int level) => IsLevel(level) && Bun[level] < 0;

    /// <summary>The first two levels start on the grid without meat toppings.</summary>
    public static bool StartsWithoutMeat(int level) => level is 0 or 1;

    /// <summary>Panel variant of a category in a level, or -1 for none.</summary>
    public static int PanelOf(ToppingCategory category, int level)
    {
        if (!IsLevel(level)) return -1;
        return category switch
        {
            ToppingCategory.Vegetable => Vegetable[level],
            ToppingCategory.Cheese or ToppingCategory.Ketchup => CheeseOrSauce[level],
            ToppingCategory.Capsicum => Capsicum[level],
            _ => -1,
        };
    }

    /// <summary>The cheese and sauce panels of the varied levels also log a second marker line.</summary>
    public static bool LogsSecondMarker(ToppingCategory category, int level)
        => IsLevel(level) && PanelOf(category, level) > 0
           && (category is ToppingCategory.Cheese or ToppingCategory.Ketchup || (category == ToppingCategory.Vegetable && level == 0));
}

public enum ToppingCategory
{
    Vegetable,
    Cheese,
    Ketchup,
    Capsicum,
}
