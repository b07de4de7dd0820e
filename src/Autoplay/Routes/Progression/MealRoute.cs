using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "meal": a whole Kitchen meal from the burger on to the finished meal. "meal:drink" plays only its end: the drink,
/// with the burger and fries counted as made, and the finished meal.
/// </summary>
[AutoplayRoute("meal")]
internal sealed class MealRoute : IAutoplayRoute
{
    public const string DrinkOnly = "drink";

    public string? CheckArgument(string argument) => argument is "" or DrinkOnly ? null : "the meal takes no argument, or 'drink'";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[LevelCompleteRecipe.StopChoice] = "1";
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        if (argument == DrinkOnly)
        {
            var gm = GameManager.Instance;
            gm._G_Burger_Scene = gm._G_Fries_Scene = 1;
            player.Engine.Scenes.Load(SceneNames.Drink);
            yield return player.WaitForScene(SceneNames.Drink);
            yield return player.PlayUntilScene(SceneNames.FinalMeal);
            yield return player.Seconds(4f);
            yield break;
        }
        yield return MainMenuRecipe.Choose(player, MainMenuLayout.KitchenButton);
        yield return player.PlayUntilScene(SceneNames.FinalMeal);
        yield return player.Seconds(4f);
    }
}
