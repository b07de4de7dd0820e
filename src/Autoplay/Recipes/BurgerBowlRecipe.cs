using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>The beater bowl: salt, then pepper, then the onion plate over the bowl, then beat until the beater flies off.</summary>
[SceneRecipe(SceneNames.MeatBowl)]
internal sealed class BurgerBowlRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        // A bottle used on an earlier visit counts: the onion may already be waiting, so take whatever is ready first.
        yield return player.WaitFor(() => player.IsTappable(L.SaltBottle) || player.IsTappable(L.PepperBottle) || player.IsTappable(L.OnionPlate),
            "a bottle or the onion plate to be ready");
        if (player.IsTappable(L.SaltBottle)) yield return BurgerMoves.Carry(player, L.SaltBottle, L.BowlZone);
        if (!player.IsTappable(L.OnionPlate)) yield return BurgerMoves.Carry(player, L.PepperBottle, L.BowlZone);
        yield return BurgerMoves.Carry(player, L.OnionPlate, L.BowlZone);
        yield return BurgerMoves.Beat(player, L.Beater, L.BowlZone, () => player.IsTappable(L.NextButton), "the mixing to finish");
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.MeatBowl);
    }
}
