using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Sandwich;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// "orders:N": N customer orders served end to end from the main menu, sandwich or fries as the menu draws them,
/// each compared and judged. Orders open at level 15, so the route first writes "level_Val" 15 as a finished
/// level path leaves it. Every other dish is made wrong (a sandwich without two toppings, fries in the wrong box
/// with the wrong sauce); after every second order the player goes home, so the menu draws the next order's kind
/// anew. Kinds take turns in pairs, sandwich first: a child who is offered the kind just made goes home from the
/// order scene and asks again.
/// </summary>
[AutoplayRoute("orders", Usage = "orders:N", Summary = "N customer orders served and judged (1 to 100)")]
internal sealed class OrdersRoute : IAutoplayRoute
{
    private const int ScenesPerOrder = 12;

    /// <summary>How often the player turns an order down to get the other kind; the menu's draw has the last word.</summary>
    private const int MaxRedraws = 6;

    public string? CheckArgument(string argument)
        => int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 100 ? null : "the number of orders is 1 to 100";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return Serve(player, int.Parse(argument, CultureInfo.InvariantCulture), WantsFries);
    }

    /// <summary>
    /// Serves <paramref name="orders"/> more orders from the main menu, turning down a fresh order whose kind
    /// <paramref name="wantsFries"/> (given the orders served so far) does not ask for; the last one ends at the menu.
    /// </summary>
    internal static IEnumerator Serve(AutoplayPlayer player, int orders, Func<int, bool> wantsFries, int maxRedraws = MaxRedraws)
    {
        var prefs = player.Engine.Prefs;
        if (prefs.GetInt(saved_keys.level_Val) < MianScene_script.OrderModeFromLevel)
        {
            prefs.SetInt(saved_keys.level_Val, MianScene_script.OrderModeFromLevel);
            player.AcceptStartingData();
        }
        var target = player.Result.OrdersServed + orders;
        var redraws = 0;
        for (var played = 0; player.Result.OrdersServed < target; played++)
        {
            if (played >= orders * ScenesPerOrder + maxRedraws * 2) throw player.Fail("played " + played + " scenes for " + orders + " orders");
            var served = player.Result.OrdersServed;
            player.Choices[JudgesRecipe.AfterJudgesChoice] = served % 2 == 1 || served + 1 == target ? "home" : "next";
            if (IsUnwantedOrder(player, wantsFries) && redraws < maxRedraws)
            {
                redraws++;
                yield return player.Seconds(1f);
                yield return player.Tap(L.HomeButton);
                yield return player.WaitForScene(SceneNames.MainMenu);
                // The menu may put up its interstitial on the way back.
                yield return LevelCompleteRecipe.WaitOutInterstitial(player);
                continue;
            }
            yield return PlayOne(player);
        }
    }

    /// <summary>Pairs of orders take turns: sandwiches, then fries, then sandwiches again.</summary>
    internal static bool WantsFries(int served) => served / 2 % 2 == 1;

    /// <summary>A fresh order (the first of its pair) of the kind the player does not want now.</summary>
    private static bool IsUnwantedOrder(AutoplayPlayer player, Func<int, bool> wantsFries)
    {
        var served = player.Result.OrdersServed;
        if (served % 2 != 0) return false;
        return player.SceneName switch
        {
            SceneNames.OrderSandwich => wantsFries(served),
            SceneNames.OrderFries => !wantsFries(served),
            _ => false,
        };
    }

    private static IEnumerator PlayOne(AutoplayPlayer player)
    {
        var scene = player.SceneName;
        var wrong = player.Result.OrdersServed % 2 == 1;
        switch (scene)
        {
            case SceneNames.MainMenu:
                yield return MainMenuRecipe.Choose(player, MainMenuLayout.OrdersButton);
                break;
            case SceneNames.BreadSelection:
                var bread = Donut_Controller_Comparison_KV.Live?.Order.Burger;
                player.Choices[BreadSelectionRecipe.BreadChoice] = bread == BreadSelectionSceneBuilder.BrownSprite ? "brown" : "white";
                yield return player.PlayScene();
                break;
            case SceneNames.SandwichTopping when GameManager.Instance._G_Order_Mode == 1:
                yield return OrderSandwichTableRecipe.Play(player, skip: wrong ? 2 : 0);
                yield return OrderResultRecipe.Play(player);
                break;
            case SceneNames.FriesDecoration when GameManager.Instance._G_Order_Mode == 1:
                yield return OrderFriesTableRecipe.Play(player, wrong);
                break;
            case SceneNames.Judges:
                yield return JudgesRecipe.PlayAndCount(player);
                break;
            default:
                yield return player.PlayScene();
                if (OrderResultRecipe.IsUp(player)) yield return OrderResultRecipe.Play(player);
                break;
        }
        if (player.SceneName == scene) yield return player.WaitToLeave(scene);
    }
}
