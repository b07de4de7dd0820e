using System.Collections;
using System.Numerics;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The fries table: a box (when the table asks for one), a fries style, a handful of sticks tapped into the box
/// (one dragged out again and one deleted), a sauce, a stick or two eaten, then done. In a level the
/// level-complete pop-up is played too; in an order the comparison.
/// </summary>
[SceneRecipe(SceneNames.FriesDecoration)]
internal sealed class FriesDecorationRecipe : ISceneRecipe
{
    private const int Boxes = 4;
    private const int Styles = 3;
    private const int Sticks = 10;

    public IEnumerator Play(AutoplayPlayer player)
    {
        // A customer's fries are made from the order card.
        if (GameManager.Instance._G_Order_Mode == 1)
        {
            yield return OrderFriesTableRecipe.Play(player, wrong: false);
            yield break;
        }
        yield return player.WaitFor(() => Fries_Deco_Main._inst is not null, "the fries table to start");
        yield return player.WaitFor(() => BoxOffered(player) || FriesMoves.InReach(player, L.StyleButton + 1), "a box or a fries style to choose");
        if (BoxOffered(player))
        {
            yield return player.Seconds(1f);
            yield return FriesMoves.TapInReach(player, L.BoxButton + (1 + player.Random.Next(Boxes)));
            yield return FriesMoves.TapInReach(player, L.OkButton);
        }
        yield return FriesMoves.TapInReach(player, L.StyleButton + (1 + player.Random.Next(Styles)));
        yield return player.Seconds(0.8f);
        yield return FillTheBox(player);
        yield return FriesMoves.TapInReach(player, L.SauceButton);
        yield return player.WaitFor(() => OfferedSauce(player) is not null, "a sauce to choose");
        // A child looks at the sauces before picking one, and at the sauced fries before eating.
        yield return player.Seconds(1.2f);
        yield return player.Tap(OfferedSauce(player)!);
        yield return player.Seconds(1f);
        yield return EatOne(player);
        yield return player.Seconds(0.8f);
        yield return FriesMoves.TapInReach(player, L.DoneButton);
        // The level-complete pop-up hands over itself (or stays open at the route's last level).
        if (GameManager.Instance._G_Level_Scene == 1) yield return LevelCompleteRecipe.Play(player);
        else if (GameManager.Instance._G_Order_Mode == 1) yield return OrderResultRecipe.Play(player);
        else yield return player.WaitToLeave(SceneNames.FriesDecoration);
    }

    private static bool BoxOffered(AutoplayPlayer player) => FriesMoves.InReach(player, L.BoxButton + 1);

    private static string? OfferedSauce(AutoplayPlayer player)
    {
        foreach (var grid in L.SauceGrids)
            for (var n = 1; n <= 6; n++)
                if (FriesMoves.InReach(player, grid + "_" + n)) return grid + "_" + n;
        return null;
    }

    /// <summary>Taps sticks in at random spots over the box's opening, drags one out of the box and deletes one.</summary>
    private static IEnumerator FillTheBox(AutoplayPlayer player)
    {
        var area = player.Engine.Find(L.Generator) ?? throw player.Fail("no box to fill");
        var centre = player.ScreenPointOf(area);
        for (var i = 0; i < Sticks; i++)
        {
            yield return player.TapScreen(centre + new Vector2(player.Random.Next(-110, 111), player.Random.Next(-40, 41)));
            yield return player.Seconds(0.2f);
        }
        yield return player.DragScreen(centre, centre + new Vector2(0f, -300f), 20);
        yield return FriesMoves.TapInReach(player, L.DeleteButton);
    }

    private static IEnumerator EatOne(AutoplayPlayer player)
    {
        var sticks = player.Engine.FindGameObjectsWithTag(Topping_Collider_Fries.StickTag);
        if (sticks.Length == 0) yield break;
        var stick = sticks[player.Random.Next(sticks.Length)];
        yield return player.TapScreen(player.ScreenPointOf(stick));
        yield return player.Seconds(0.3f);
    }
}
