using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// What the sandwich table offers in the sandwich levels of the level path: which variant of each kind's
/// grid a kind button opens, which opening grid is shown, and which levels dress the sandwich in brown bread.
/// </summary>
public static class SandwichLevelTables
{
    public const int LevelCount = LevelTable.Count;

    public static bool IsLevel(int level) => level >= 0 && level < LevelCount;

    /// <summary>Variant of the vegetable grid a level opens, or -1 when the level offers none.</summary>
    public static int VegetableGridOf(int level) => level switch
    {
        0 or 3 or 12 or 16 or 6 => 1,
        8 or 1 or 10 or 17 => 2,
        14 or 19 => 0,
        _ => -1,
    };

    /// <summary>Variant of the cheese and of the sauce grid a level opens, or -1 when the level offers none.</summary>
    public static int CheeseOrSauceGridOf(int level) => level switch
    {
        0 or 3 or 12 or 16 or 8 => 1,
        6 or 1 or 10 or 17 => 2,
        14 or 19 => 0,
        _ => -1,
    };

    /// <summary>The opening grid: the first two levels leave the meat out, level 2 keeps the scene's own.</summary>
    public static OpeningGrid OpeningGridOf(int level) => level switch
    {
        0 or 1 => OpeningGrid.WithoutMeat,
        >= 3 => OpeningGrid.Full,
        _ => OpeningGrid.AsBuilt,
    };

    /// <summary>Levels whose sandwich is always made of brown bread.</summary>
    public static bool ForcesBrownBread(int level) => level is 0 or 3 or 6 or 10 or 12 or 16;
}

public enum OpeningGrid
{
    AsBuilt,
    WithoutMeat,
    Full,
}
