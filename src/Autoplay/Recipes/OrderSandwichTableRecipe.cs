using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Stations.Sandwich;
using L = PipKitchen.Game.Scenes.Sandwich.ToppingLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The sandwich table for a customer: open each kind and lay the filling the card asks for, leaving out the
/// last <c>skip</c> kinds; OK, bite the sandwich and press done, which starts the comparison.
/// </summary>
internal static class OrderSandwichTableRecipe
{
    private const int Bites = 20;

    public static IEnumerator Play(AutoplayPlayer player, int skip)
    {
        yield return player.WaitFor(() => Sandwich_Topping_Main_1._inst is not null, "the sandwich table to start");
        yield return player.Seconds(1.8f);
        var order = Donut_Controller_Comparison_KV.Live?.Order;
        var kinds = L.KindButtons.Length - skip;
        for (var k = 0; k < kinds; k++)
        {
            var kind = L.KindButtons[k];
            if (!player.IsTappable(kind)) continue;
            yield return player.Tap(kind);
            yield return player.Seconds(0.5f);
            if (WantedButton(player.Engine, order) is { } button) yield return player.Tap(button);
            yield return player.Seconds(0.3f);
        }
        yield return player.Tap(L.OkButton);
        yield return player.WaitFor(() => GameManager.Instance._G_Eat == 1 && player.IsTappable(L.EatArea), "the sandwich to close");
        var centre = player.ScreenPointOf(player.Engine.Find(L.EatArea)!);
        for (var i = 0; i < Bites; i++)
        {
            yield return player.TapScreen(centre + new System.Numerics.Vector2(player.Random.Next(-120, 121), player.Random.Next(-70, 71)));
            yield return player.Seconds(0.15f);
        }
        yield return player.Tap(L.EatenNextButton);
    }

    /// <summary>The filling button on show whose picture is one the order asks for.</summary>
    private static string? WantedButton(GameEngine engine, Donut_Creat? order)
    {
        if (order is null) return null;
        foreach (var button in engine.FindObjectsOfType<Filling_Btn>())
        {
            var icon = button.GameObject.Transform.Find("Icon")?.GameObject;
            var name = OrderMatch.SpriteNameOf(icon);
            if (name is not null && (name == order.Vegetable || name == order.Cheese || name == order.Souce || name == order.Meat)) return button.GameObject.Name;
        }
        return null;
    }
}
