using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>The frying pan: fire on, then for each patty oil in, patty in, turn it with the spatula, and onto the plate.</summary>
[SceneRecipe(SceneNames.PattyFry)]
internal sealed class PattyFryRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Tap(L.StoveKnob);
        for (var n = 1; n <= 3; n++)
        {
            yield return BurgerMoves.Carry(player, L.OilBottle, L.PanZone);
            yield return BurgerMoves.Carry(player, L.RawPatty + n, L.PanZone);
            yield return BurgerMoves.Carry(player, L.Spoon, L.PanPatty + n);
            yield return BurgerMoves.Carry(player, L.FriedPatty + n, L.FryPlateZone);
        }
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.PattyFry);
    }
}
