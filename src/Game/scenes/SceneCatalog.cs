using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Scenes.Fries;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Scenes.Sandwich;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Game.Scenes;

/// <summary>
/// The build list: every scene of the game by name and build index, with the builder that makes it.
/// Scenes still waiting for their own builder open as a stand-in (marked below); their developers
/// point the entry at the real builder.
/// </summary>
public static class SceneCatalog
{
    /// <summary>Each scene in build-index order with its builder.</summary>
    public static IReadOnlyList<(string Name, SceneBuilder Build)> Entries { get; } =
    [
        (SceneNames.Splash, SplashSceneBuilder.Build),
        (SceneNames.MainMenu, MainMenuSceneBuilder.Build),
        (SceneNames.LevelPath, LevelPathSceneBuilder.Build),
        (SceneNames.BurgerLevels, BurgerLevelsSceneBuilder.Build),
        (SceneNames.Kitchen, KitchenSceneBuilder.Build),
        (SceneNames.MachineSelection, MachineSelectionSceneBuilder.Build),
        (SceneNames.MeatMixing, MeatMixingSceneBuilder.Build),
        (SceneNames.MeatBowl, MeatBowlSceneBuilder.Build),
        (SceneNames.DoughMaking, DoughMakingSceneBuilder.Build),
        (SceneNames.PattyFry, PattyFrySceneBuilder.Build),
        (SceneNames.BurgerTopping, BurgerToppingSceneBuilder.Build),
        (SceneNames.BurgerEating, BurgerEatingSceneBuilder.Build),
        (SceneNames.BreadSelection, BreadSelectionSceneBuilder.Build),
        (SceneNames.BreadMaking, BreadMakingSceneBuilder.Build),
        (SceneNames.SandwichTopping, SandwichToppingSceneBuilder.Build),
        (SceneNames.FriesCutting, PotatoCuttingSceneBuilder.Build),
        (SceneNames.FriesFrying, FriesFryingSceneBuilder.Build),
        (SceneNames.FriesDecoration, FriesDecorationSceneBuilder.Build),
        (SceneNames.Drink, DrinkSceneBuilder.Build),
        (SceneNames.FinalMeal, FinalSceneBuilder.Build),
        (SceneNames.OrderSandwich, OrderSceneBuilder.BuildSandwich),
        (SceneNames.OrderFries, OrderSceneBuilder.BuildFries),
        (SceneNames.Judges, JudgesSceneBuilder.Build),
    ];

    /// <summary>Registers every scene with the engine's scene loader.</summary>
    public static void RegisterAll(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        for (var i = 0; i < Entries.Count; i++) engine.Scenes.Register(Entries[i].Name, i, Entries[i].Build);
    }

    // TEMPORARY: a scene whose own builder is not written yet.
    private static SceneBuilder StandIn(string title, string backdrop) => StandInSceneBuilder.For(title, backdrop);
}
