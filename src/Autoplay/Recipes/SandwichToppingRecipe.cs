using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;
using L = PipKitchen.Game.Scenes.Sandwich.ToppingLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The sandwich table: open each kind the table offers and tap a filling or two, OK, then bite the sandwich
/// twenty times and press done. In a level the level-complete pop-up is played too.
/// </summary>
[SceneRecipe(SceneNames.SandwichTopping)]
internal sealed class SandwichToppingRecipe : ISceneRecipe
{
    private const int Bites = 20;

    public IEnumerator Play(AutoplayPlayer player)
    {
        // A customer's sandwich (orders open once level 15 is reached) is made from the order card.
        if (GameManager.Instance._G_Order_Mode == 1)
        {
            yield return OrderSandwichTableRecipe.Play(player, skip: 0);
            yield return OrderResultRecipe.Play(player);
            yield break;
        }
        yield return player.WaitFor(() => Sandwich_Topping_Main_1._inst is not null, "the sandwich table to start");
        yield return player.Seconds(1.2f);
        foreach (var kind in L.KindButtons)
        {
            if (!player.IsTappable(kind)) continue;
            yield return player.Tap(kind);
            yield return player.Seconds(0.4f);
            var taps = 1 + player.Random.Next(2);
            foreach (var filling in player.Engine.FindObjectsOfType<Filling_Btn>())
            {
                if (taps-- == 0) break;
                yield return player.Tap(filling.Name);
                yield return player.Seconds(0.3f);
            }
        }
        yield return player.Tap(L.OkButton);
        yield return player.WaitFor(() => GameManager.Instance._G_Eat == 1 && player.IsTappable(L.EatArea), "the sandwich to close");
        var area = player.Engine.Find(L.EatArea)!;
        var centre = player.ScreenPointOf(area);
        for (var i = 0; i < Bites; i++)
        {
            var at = centre + new System.Numerics.Vector2(player.Random.Next(-120, 121), player.Random.Next(-70, 71));
            yield return player.TapScreen(at);
            yield return player.Seconds(0.15f);
        }
        yield return player.WaitFor(() => player.IsTappable(L.EatenNextButton), "the next button after the last bite");
        yield return player.Tap(L.EatenNextButton);
        if (GameManager.Instance._G_Level_Scene == 1)
        {
            yield return LevelCompleteRecipe.Play(player);
            yield return player.WaitToLeave(SceneNames.SandwichTopping);
        }
    }
}
