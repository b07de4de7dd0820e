using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The judges: watch them taste and score, open the star pop-up, then take the next order (choice "after
/// judges" = "home" goes back to the menu instead, where the next order's kind is drawn anew).
/// </summary>
[SceneRecipe(SceneNames.Judges)]
internal sealed class JudgesRecipe : ISceneRecipe
{
    public const string AfterJudgesChoice = "after judges";

    public IEnumerator Play(AutoplayPlayer player)
    {
        // A child watches the tasting and the faces before pressing the star.
        yield return player.WaitFor(() => player.Engine.Find(L.StarButton + "_Holder") is { RectTransform.AnchoredPosition.X: < -24f } && player.IsTappable(L.StarButton),
            "the star button to slide in", patience: 10f);
        yield return player.Seconds(1f);
        yield return player.Tap(L.StarButton);
        yield return player.Seconds(1.5f);
        yield return player.Tap(player.Choice(AfterJudgesChoice, "next") == "home" ? L.StarHomeButton : L.StarNextButton);
        yield return player.WaitToLeave(SceneNames.Judges);
    }

    /// <summary>Plays the judges and counts the order as served.</summary>
    public static IEnumerator PlayAndCount(AutoplayPlayer player)
    {
        yield return new JudgesRecipe().Play(player);
        player.Result.OrdersServed++;
    }
}
