using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "meal", "meal:crank", "meal:button": a whole Kitchen meal from the burger on (the "dish" choice picks the first
/// dish) to the finished meal. The mincer is the hand-crank or the push-button machine as asked; plain "meal"
/// lets the seed pick, as a child would.
/// </summary>
[AutoplayRoute("meal", Usage = "meal[:crank|button]", Summary = "a whole Kitchen meal to the finished table, with the crank or button mincer (plain meal: the seed picks)")]
internal sealed class MealRoute : IAutoplayRoute
{
    public const string Crank = "crank";
    public const string Button = "button";

    public string? CheckArgument(string argument)
        => argument is "" or Crank or Button ? null : "the machine is crank or button (or none: the seed picks)";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        var crank = argument switch { Crank => true, Button => false, _ => player.Random.Next(2) == 1 };
        player.Choices[MachineSelectionRecipe.MachineChoice] = crank ? "2" : "1";
        player.Choices[LevelCompleteRecipe.StopChoice] = "1";
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return MainMenuRecipe.Choose(player, MainMenuLayout.KitchenButton);
        yield return player.PlayUntilScene(SceneNames.FinalMeal);
        yield return player.Seconds(4f);
    }
}
