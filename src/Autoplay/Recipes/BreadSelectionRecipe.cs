using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;
using PipKitchen.Game.Scenes.Sandwich;

namespace PipKitchen.Autoplay;

/// <summary>
/// The bread choice: once the loaves have landed, tap one. The route's choice "bread" ("white" or "brown")
/// decides; without it the child picks either.
/// </summary>
[SceneRecipe(SceneNames.BreadSelection)]
internal sealed class BreadSelectionRecipe : ISceneRecipe
{
    public const string BreadChoice = "bread";

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.Engine.FindObjectOfType<Bread_Selection_SWTalmoSandwich>() is not null, "the bread choice to start");
        yield return player.Seconds(1.3f);
        var pick = player.Choice(BreadChoice, player.Random.Next(2) == 0 ? "white" : "brown");
        yield return player.Tap(pick == "brown" ? BreadSelectionSceneBuilder.BrownButton : BreadSelectionSceneBuilder.WhiteButton);
        yield return player.WaitToLeave(SceneNames.BreadSelection);
    }
}
