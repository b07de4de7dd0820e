using System.Collections;
using System.Numerics;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The eating table: a few bites, eat again, then twenty bites all over the burger and the next button (home
/// on the tour, which has seen the rest of the meal elsewhere).
/// </summary>
[SceneRecipe(SceneNames.BurgerEating)]
internal sealed class BurgerEatingRecipe : ISceneRecipe
{
    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.IsTappable(L.EatArea), "the burger to be ready to eat");
        yield return Bites(player, 4);
        yield return player.Tap(L.EatAgain);
        yield return player.Seconds(1.2f);
        yield return Bites(player, 20);
        var home = player.Choice(TourRoute.TourChoice, "") == "1";
        yield return player.Tap(home ? L.HomeButton : L.EatNext);
        yield return player.WaitToLeave(SceneNames.BurgerEating);
    }

    private static IEnumerator Bites(AutoplayPlayer player, int count)
    {
        var centre = player.ScreenPointOf(player.Engine.Find(L.EatArea)!);
        for (var i = 0; i < count; i++)
        {
            var spot = new Vector2(player.Random.Next(-170, 171), player.Random.Next(-90, 91));
            yield return player.TapScreen(centre + spot);
        }
    }
}
