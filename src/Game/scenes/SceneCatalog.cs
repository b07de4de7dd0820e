using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Scenes.Fries;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Scenes.Sandwich;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Game.Scenes;

/// <summary>The build list: every scene of the game by name and build index, with the builder that makes it.</summary>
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
        (SceneNames.FriesCutting, FriesCuttingSceneBuilder.Build),
        (SceneNames.FriesFrying, FriesFryingSceneBuilder.Build),
        (SceneNames.FriesDecoration, FriesDecorationSceneBuilder.Build),
        (SceneNames.Drink, DrinkSceneBuilder.Build),
        (SceneNames.FinalMeal, FinalMealSceneBuilder.Build),
        (SceneNames.OrderSandwich, OrderSceneBuilder.BuildSandwich),
        (SceneNames.OrderFries, OrderSceneBuilder.BuildFries),
        (SceneNames.Judges, JudgesSceneBuilder.Build),
    ];

    /// <summary>Registers every scene with the engine's scene loader.</summary>
    public static void RegisterAll(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        for (var i = 0; i < Entries.Count; i++)
        {
            var (name, build) = Entries[i];
            // The splash names the art of its first frame, so a host can read it while the scene is being built.
            engine.Scenes.Register(name, i, e => { build(e); BackKey.AddTo(e); }, name == SceneNames.Splash ? SplashSceneBuilder.FirstFrameArt : null);
        }
    }
}
