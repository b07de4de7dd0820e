using System.Collections;
using System.Numerics;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Fries;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The fries table for a customer: the box and the sauce the card shows (or, <c>wrong</c>, the next ones along),
/// a fries style, a few sticks tapped into the box, then done, which starts the comparison.
/// </summary>
internal static class OrderFriesTableRecipe
{
    private static readonly Vector2[] StickSpots = [new(-70f, 0f), new(-25f, -20f), new(25f, 15f), new(70f, -10f), new(0f, 20f)];

    public static IEnumerator Play(AutoplayPlayer player, bool wrong)
    {
        yield return player.WaitFor(() => Fries_Deco_Main._inst is not null, "the fries table to start");
        var order = Donut_Controller_Comparison_KV.Live?.Order;
        var box = Pick(FriesMenuLayout.Boxes, order?.Burger, wrong);
        var sauce = Pick(SauceCups, order?.Souce, wrong);

        yield return player.WaitFor(() => player.IsTappable(L.BoxButton + box), "the boxes to come in");
        yield return player.Seconds(0.8f);
        yield return player.Tap(L.BoxButton + box);
        yield return player.Tap(L.OkButton);
        yield return player.Tap(L.StyleButton + 1);
        yield return player.Seconds(0.8f);
        var area = player.Engine.Find(L.Generator) ?? throw player.Fail("no box to fill");
        var centre = player.ScreenPointOf(area);
        foreach (var spot in StickSpots)
        {
            yield return player.TapScreen(centre + spot);
            yield return player.Seconds(0.2f);
        }
        yield return player.Tap(L.SauceButton);
        string? sauceButton = null;
        yield return player.WaitFor(() => (sauceButton = ShownSauceButton(player, sauce)) is not null, "the sauces to come in");
        yield return player.Seconds(1f);
        yield return player.Tap(sauceButton!);
        yield return player.Seconds(1f);
        yield return player.Tap(L.DoneButton);
        yield return OrderResultRecipe.Play(player);
    }

    /// <summary>
    /// The button of the wanted sauce on whichever sauce grid came in. The table picks its grid by the last
    /// level played even for an order, so after some levels a shorter grid may come; then its first sauce.
    /// </summary>
    private static string? ShownSauceButton(AutoplayPlayer player, int sauce)
    {
        foreach (var grid in L.SauceGrids)
            if (player.IsTappable(grid + "_" + sauce)) return grid + "_" + sauce;
        foreach (var grid in L.SauceGrids)
            if (player.IsTappable(grid + "_1")) return grid + "_1";
        return null;
    }

    private static readonly string[] SauceCups = Array.ConvertAll(FriesMenuLayout.Sauces, s => s.Cup);

    /// <summary>The 1-based button showing <paramref name="wanted"/> (the one after it when <paramref name="wrong"/>).</summary>
    internal static int Pick(string[] sprites, string? wanted, bool wrong)
    {
        var i = Math.Max(0, Array.IndexOf(sprites, wanted));
        return 1 + (wrong ? (i + 1) % sprites.Length : i);
    }
}
