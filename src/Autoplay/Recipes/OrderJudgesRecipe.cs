using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The judges: watch them taste and score, open the star pop-up, then take the next order (choice "after
/// judges" = "home" goes back to the menu instead, where the next order's kind is drawn anew).
/// </summary>
[SceneRecipe(SceneNames.Judges)]
internal sealed class OrderJudgesRecipe : ISceneRecipe
{
    public const string AfterJudgesChoice = "after judges";

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Tap(L.StarButton, patience: 10f);
        yield return player.Seconds(1f);
        yield return player.Tap(player.Choice(AfterJudgesChoice, "next") == "home" ? L.StarHomeButton : L.StarNextButton);
        yield return player.WaitToLeave(SceneNames.Judges);
    }

    /// <summary>Plays the judges and counts the order as served.</summary>
    public static IEnumerator PlayAndCount(AutoplayPlayer player)
    {
        yield return new OrderJudgesRecipe().Play(player);
        player.Result.OrdersServed++;
    }
}
