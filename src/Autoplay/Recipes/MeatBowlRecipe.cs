using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>The beater bowl: salt, then pepper, then the onion plate over the bowl, then beat until the beater flies off.</summary>
[SceneRecipe(SceneNames.MeatBowl)]
internal sealed class MeatBowlRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        // Every visit starts in order: salt, pepper, then the onion plate.
        yield return BurgerMoves.Carry(player, L.SaltBottle, L.BowlZone);
        yield return BurgerMoves.Carry(player, L.PepperBottle, L.BowlZone);
        yield return BurgerMoves.Carry(player, L.OnionPlate, L.BowlZone);
        yield return BurgerMoves.Beat(player, L.Beater, L.BowlZone, () => FriesMoves.InReach(player, L.NextButton), "the mixing to finish");
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.MeatBowl);
    }
}
