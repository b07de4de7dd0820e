using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "tour": every scene once, the way a curious child would go through the game. From the main menu it
/// takes each way in (Kitchen with each dish, Play, Burger, Orders) and plays the scenes it meets with
/// their recipes until it is back at the menu. Recipes see the choice "tour" = "1" and head home after one pass.
/// </summary>
[AutoplayRoute("tour")]
internal sealed class TourRoute : IAutoplayRoute
{
    public const string TourChoice = "tour";

    /// <summary>The legs of the tour: the menu button pressed, and the dish chosen in the Kitchen.</summary>
    internal static readonly (string MenuButton, string? Dish)[] Legs =
    [
        (MainMenuLayout.KitchenButton, KitchenRecipe.Burger),
        (MainMenuLayout.KitchenButton, KitchenRecipe.Fries),
        (MainMenuLayout.KitchenButton, KitchenRecipe.Drink),
        (MainMenuLayout.PlayButton, null),
        (MainMenuLayout.BurgerButton, null),
        (MainMenuLayout.OrdersButton, null),
    ];

    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the tour takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[TourChoice] = "1";
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return MainMenuRecipe.LookAround(player);
        foreach (var (button, dish) in Legs)
        {
            if (dish is not null) player.Choices[KitchenRecipe.DishChoice] = dish;
            yield return player.WaitForScene(SceneNames.MainMenu);
            yield return MainMenuRecipe.Choose(player, button);
            yield return player.WaitToLeave(SceneNames.MainMenu);
            yield return player.PlayUntilScene(SceneNames.MainMenu);
        }
    }
}
