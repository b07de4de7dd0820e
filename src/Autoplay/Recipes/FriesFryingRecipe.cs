using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Autoplay;

/// <summary>The fryer: the raw fries into the basket, wait while they fry, the fried fries into the box, then next.</summary>
[SceneRecipe(SceneNames.FriesFrying)]
internal sealed class FriesFryingRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        // Raw fries carried anywhere across the fryer drop in on the way: then they are frying already.
        if (player.Engine.Find(L.FriedFries) is not { ActiveInHierarchy: true }) yield return BurgerMoves.Carry(player, L.RawFries, L.FryerZone);
        yield return BurgerMoves.Carry(player, L.FriedFries, L.BoxZone);
        yield return FriesMoves.TapInReach(player, L.NextButton);
        yield return player.WaitToLeave(SceneNames.FriesFrying);
    }
}
