using System.Collections;
using System.Numerics;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Autoplay;

/// <summary>The potato cutter: each slice pulled off outwards, then the block's three pieces pulled to the left, then next.</summary>
[SceneRecipe(SceneNames.FriesCutting)]
internal sealed class FriesCuttingRecipe : ISceneRecipe
{
    private const int Slices = 7;
    private const int Pieces = 3;

    public IEnumerator Play(AutoplayPlayer player)
    {
        var potato = player.Engine.Find(L.Potato) ?? throw player.Fail("no potato on the board");
        var centre = player.ScreenPointOf(potato);
        // A child starts anywhere: the slices in a shuffled order.
        var order = new int[Slices];
        for (var i = 0; i < Slices; i++) order[i] = i + 1;
        player.Random.Shuffle(order);
        foreach (var n in order)
        {
            var slice = player.Engine.Find(L.Slice + n) ?? throw player.Fail("no slice " + n);
            yield return FriesMoves.Pull(player, L.Slice + n, player.ScreenPointOf(slice) - centre);
        }
        for (var n = 1; n <= Pieces; n++) yield return FriesMoves.Pull(player, L.BlockPiece + n, new Vector2(-1f, 0.3f));
        yield return FriesMoves.TapInReach(player, L.NextButton);
        yield return player.WaitToLeave(SceneNames.FriesCutting);
    }
}
