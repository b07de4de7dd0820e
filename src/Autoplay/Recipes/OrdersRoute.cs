using System.Collections;
using System.Globalization;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Sandwich;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "orders:N": N customer orders served end to end from the main menu, sandwich or fries as the menu draws them,
/// each compared and judged. Orders open at level 15, so the route first writes "level_Val" 15 as a finished
/// level path leaves it. Every other sandwich leaves out two toppings; after every second order the player goes
/// home, so the menu draws the next order's kind anew.
/// </summary>
[AutoplayRoute("orders")]
internal sealed class OrdersRoute : IAutoplayRoute
{
    private const int ScenesPerOrder = 12;

    public string? CheckArgument(string argument)
        => int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 100 ? null : "the number of orders is 1 to 100";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        var orders = int.Parse(argument, CultureInfo.InvariantCulture);
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        var prefs = player.Engine.Prefs;
        if (prefs.GetInt(saved_keys.level_Val) < MianScene_script.OrderModeFromLevel) prefs.SetInt(saved_keys.level_Val, MianScene_script.OrderModeFromLevel);

        for (var played = 0; player.Result.OrdersServed < orders; played++)
        {
            if (played >= orders * ScenesPerOrder) throw player.Fail("played " + played + " scenes for " + orders + " orders");
            player.Choices[OrderJudgesRecipe.AfterJudgesChoice] = player.Result.OrdersServed % 2 == 1 ? "home" : "next";
            yield return PlayOne(player);
        }
    }

    private static IEnumerator PlayOne(AutoplayPlayer player)
    {
        var scene = player.SceneName;
        switch (scene)
        {
            case SceneNames.MainMenu:
                yield return MainMenuRecipe.Choose(player, MainMenuLayout.OrdersButton);
                break;
            case SceneNames.BreadSelection:
                var bread = Donut_Controller_Comparison_KV.Live?.Order.Burger;
                player.Choices[SandwichBreadRecipe.BreadChoice] = bread == BreadSelectionSceneBuilder.BrownSprite ? "brown" : "white";
                yield return player.PlayScene();
                break;
            case SceneNames.SandwichTopping when GameManager.Instance._G_Order_Mode == 1:
                yield return OrderSandwichTableRecipe.Play(player, skip: player.Result.OrdersServed % 2 == 1 ? 2 : 0);
                yield return OrderResultRecipe.Play(player);
                break;
            case SceneNames.Judges:
                yield return OrderJudgesRecipe.PlayAndCount(player);
                break;
            default:
                yield return player.PlayScene();
                if (OrderResultRecipe.IsUp(player)) yield return OrderResultRecipe.Play(player);
                break;
        }
        if (player.SceneName == scene) yield return player.WaitToLeave(scene);
    }
}
