using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>"meal": a whole Kitchen meal from the burger on (the "dish" choice picks the first dish) to the finished meal.</summary>
[AutoplayRoute("meal")]
internal sealed class MealRoute : IAutoplayRoute
{
    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the meal takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[LevelCompleteRecipe.StopChoice] = "1";
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return MainMenuRecipe.Choose(player, MainMenuLayout.KitchenButton);
        yield return player.PlayUntilScene(SceneNames.FinalMeal);
        yield return player.Seconds(4f);
    }
}
