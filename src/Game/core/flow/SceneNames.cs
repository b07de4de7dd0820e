/*
 * Gives scene names as constants for loading by name, and lists them in build order for loading by
 * number. LoadingScene.SceneFor indexes that list: 5 gives MachineSelection, while 0 is sent to
 * the main menu instead of Splash. Inserting or moving an entry among the first twelve changes
 * which scene a number opens, though loads by name still work.
 */
namespace PipKitchen.Game.Core;

/// <summary>The scene names the game opens, exactly as the build list has them.</summary>
public static class SceneNames
{
    public const string Splash = "0_0_0_Splash";
    public const string MainMenu = "0_0_Main_Scene";
    public const string LevelPath = "levelSelection";
    /// <summary>
    /// Differs from LevelPath's text only by capitals and an underscore, yet Main opens this one
    /// and MianScene_script the other.
    /// </summary>
    public const string BurgerLevels = "Level_Selection";
    public const string Kitchen = "Main_Selection";
    public const string MachineSelection = "1_Machine_Selection";
    public const string MeatMixing = "2_Meat_Mixing";
    public const string MeatBowl = "3_Meat_Bowl";
    public const string DoughMaking = "4_Dough_Making";
    public const string PattyFry = "5_Petty_Fry";
    public const string BurgerTopping = "6_Burger_Topping";
    /// <summary>
    /// Place 11 in BuildOrder, the last one LoadingScene can reach; it returns null from 12 up.
    /// </summary>
    public const string BurgerEating = "7_Burger_Eating";
    public const string BreadSelection = "0_Bread_Selection";
    public const string BreadMaking = "0a_Bread_Making_SW";
    public const string SandwichTopping = "0b_Sandwich_Topping_SW";
    public const string FriesCutting = "1_Fries_Making";
    public const string FriesFrying = "2_Fries_Making";
    public const string FriesDecoration = "3_Fries_Making";
    public const string Drink = "Coke_Making_1";
    public const string FinalMeal = "Final_Scene";
    public const string OrderSandwich = "Order_Scene";
    public const string OrderFries = "Order_Scene_Fries";
    public const string Judges = "Judges_Scene";

    /// <summary>The build list in index order: the build index of a scene is its place here.</summary>
    public static IReadOnlyList<string> BuildOrder { get; } =
    [
        Splash, MainMenu, LevelPath, BurgerLevels, Kitchen,
        MachineSelection, MeatMixing, MeatBowl, DoughMaking, PattyFry, BurgerTopping, BurgerEating,
        BreadSelection, BreadMaking, SandwichTopping,
        FriesCutting, FriesFrying, FriesDecoration,
        Drink, FinalMeal, OrderSandwich, OrderFries, Judges,
    ];
}
