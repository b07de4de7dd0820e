using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>The mincer: cap off, the three pieces of meat into the jug, cap on, then hold the red button or turn the crank until the bar is full.</summary>
[SceneRecipe(SceneNames.MeatMixing)]
internal sealed class MeatMixingRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => Meat_Mixing_Burger_Main._inst is not null, "the mincer to start");
        var crank = GameManager.Instance._G_Machine != 1;
        yield return player.Tap(crank ? L.CapOnCrankMachine : L.CapOnButtonMachine);
        for (var i = 1; i <= 3; i++) yield return BurgerMoves.Carry(player, L.MeatPiece + i, L.JugZone);
        yield return player.Tap(crank ? L.CapBesideCrankMachine : L.CapBesideButtonMachine);
        // The next button waits beside the screen until the bar is full; a finger can only reach it once it has
        // slid in, so the bar is done when the button is in reach.
        bool Minced() => FriesMoves.InReach(player, L.NextButton);
        if (crank) yield return BurgerMoves.TurnUntil(player, L.Crank, Minced, "the bar filling");
        else yield return BurgerMoves.HoldUntil(player, L.RedButton, Minced, "the bar filling");
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.MeatMixing);
    }
}
