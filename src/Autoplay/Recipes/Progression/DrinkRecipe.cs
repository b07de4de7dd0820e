using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Stations.Drink;

namespace PipKitchen.Autoplay;

/// <summary>
/// "Coke_Making_1": holds the tap, lets go once to look, holds again until the glass is full, then waits for the
/// hand-over. It gives up when something covers the tap.
/// </summary>
[SceneRecipe(SceneNames.Drink)]
internal sealed class DrinkRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(1f);
        yield return player.WaitForObject(DrinkSceneBuilder.TapName);
        var tap = player.ScreenPointOf(player.Engine.Find(DrinkSceneBuilder.TapName)!);
        yield return player.HoldScreen(tap, 60);
        yield return player.Seconds(0.4f);
        yield return player.WaitFor(() => Coke_Making_Main._inst is not null, "the drink station to start");
        while (Coke_Making_Main._inst is { Done: false })
        {
            // A flavour's padlock pop-up (opened by a press that slid off) covers the tap until it is closed.
            yield return player.WaitFor(() => player.IsTappable(DrinkSceneBuilder.TapName), "the tap to be free to hold", 10f);
            yield return player.HoldScreen(tap, 30);
        }
        yield return player.WaitToLeave(SceneNames.Drink);
    }
}
