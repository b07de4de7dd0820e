using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>The dough board: each ball onto the board, three quick taps to flatten it, the patty onto the plate.</summary>
[SceneRecipe(SceneNames.DoughMaking)]
internal sealed class DoughMakingRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        for (var n = 1; n <= 3; n++)
        {
            yield return BurgerMoves.Carry(player, L.DoughBall + n, L.TrayZone);
            for (var tap = 0; tap < 3; tap++) yield return player.Tap(L.TrayDough + n);
            yield return BurgerMoves.Carry(player, L.ReadyPatty + n, L.PlateZone);
        }
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.DoughMaking);
    }
}
