using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay.Invariants;

/// <summary>
/// The game's promises, checked after every frame of every route. This list (and docs/game-invariants.md,
/// written from it) is the one place they are written down.
/// </summary>
public static class GameInvariants
{
    public const string CoinsNotNegative = "coins-not-negative";
    public const string CoinsThroughWallet = "coins-through-wallet";
    public const string CoinsSeen = "coins-seen";
    public const string LevelsInRange = "levels-in-range";
    public const string LevelsEarned = "levels-earned";
    public const string LevelsOpenedFairly = "levels-opened-fairly";
    public const string LevelFlag = "level-flag";
    public const string OrderFlag = "order-flag";
    public const string EatFlag = "eat-flag";
    public const string PlacingFlag = "placing-flag";
    public const string ShakeStopped = "shake-stopped";
    public const string WayOn = "way-on";
    public const string LevelShown = "level-shown";
    public const string VideosNotNegative = "videos-not-negative";

    /// <summary>Simulated seconds a scene may go without anything to press that leads on or back.</summary>
    public const float WayOnSeconds = 30f;

    /// <summary>Every invariant's short name and what it promises, in the order they are checked.</summary>
    public static IReadOnlyList<(string Name, string Promise)> All { get; } =
    [
        (CoinsNotNegative, "The coin balance never goes below 0."),
        (CoinsThroughWallet, "The balance changes only through the wallet: every change is one the wallet made and named."),
        (CoinsSeen, "Every wallet change comes from an object the child can see: a flying coin landing, a counter, a sell button, or the price tag, lock or button whose price was on screen."),
        (LevelsInRange, "\"level_Val\" and \"Lock_Level\" stay within 0-20."),
        (LevelsEarned, "\"level_Val\" rises only by one, when the newest level of the level path is completed; \"Lock_Level\" likewise for the burger levels. Neither ever falls."),
        (LevelsOpenedFairly, "A level starts only once it is open: on the level path up to \"level_Val\", the newest one only once its price is paid (no tag pending); on the burger levels up to \"Lock_Level\"."),
        (LevelFlag, "`_G_Level_Scene` is 0 in the Kitchen meal's own scenes, the judges and on a settled main menu; a level's flag lives on only through its own hand-off."),
        (OrderFlag, "`_G_Order_Mode` is 0 outside the order's own scenes (order call, sandwich and fries lines, judges): never in the Kitchen, the burger line, the level selections or on a settled main menu."),
        (EatFlag, "The eating gate `_G_Eat` is open only in the eating scenes (burger eating, sandwich table, fries table) and closed in every other scene."),
        (PlacingFlag, "The placing flag `_Generate` is on only at the burger and sandwich topping tables."),
        (ShakeStopped, "The mincer's buzz (the camera shake) runs only at the mincer; leaving it stops it."),
        (WayOn, "Every scene offers something to press that leads on or back within 30 simulated seconds (no soft lock)."),
        (LevelShown, "A level's table shows the number of the level being played, and its pop-up offers that level's sell price."),
        (VideosNotNegative, "A counted video unlock never has fewer than 0 videos left."),
    ];

    /// <summary>Scenes of the Kitchen meal and the judges, where no level is being played.</summary>
    public static readonly IReadOnlySet<string> NoLevelScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.Kitchen, SceneNames.MachineSelection, SceneNames.MeatMixing, SceneNames.MeatBowl, SceneNames.DoughMaking,
        SceneNames.PattyFry, SceneNames.BurgerEating, SceneNames.Drink, SceneNames.FinalMeal, SceneNames.Judges,
    };

    /// <summary>Scenes an order never reaches (orders are sandwiches and fries).</summary>
    public static readonly IReadOnlySet<string> NoOrderScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.Kitchen, SceneNames.MachineSelection, SceneNames.MeatMixing, SceneNames.MeatBowl, SceneNames.DoughMaking,
        SceneNames.PattyFry, SceneNames.BurgerTopping, SceneNames.BurgerEating, SceneNames.Drink, SceneNames.FinalMeal,
        SceneNames.LevelPath, SceneNames.BurgerLevels,
    };

    /// <summary>Where the eating gate may be open.</summary>
    public static readonly IReadOnlySet<string> EatingScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.BurgerEating, SceneNames.SandwichTopping, SceneNames.FriesDecoration,
    };

    /// <summary>Where a topping may be chosen for placing.</summary>
    public static readonly IReadOnlySet<string> PlacingScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.BurgerTopping, SceneNames.SandwichTopping,
    };

    /// <summary>The one scene that may shake.</summary>
    public const string ShakingScene = SceneNames.MeatMixing;

    /// <summary>Scenes whose table shows a level banner and a sell price.</summary>
    public static readonly IReadOnlySet<string> LevelTableScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneNames.BurgerTopping, SceneNames.SandwichTopping, SceneNames.FriesDecoration,
    };
}
