using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The topping table: a bun first when the bun grid comes in; then from each category offered a first item and a
/// few taps on the burger; OK, done. In a level the level-complete pop-up takes over.
/// </summary>
[SceneRecipe(SceneNames.BurgerTopping)]
internal sealed class BurgerToppingRecipe : ISceneRecipe
{
    private static readonly string[] Categories = ["Vegetable", "Cheese", "Sauce", "Patty", "Capsicum"];
    private static readonly Vector2[] Spots = [new(-60f, -10f), new(50f, 10f), new(0f, 25f)];

    public IEnumerator Play(AutoplayPlayer player)
    {
        // The next burger level opens this same scene again: it is played here too, until another scene opens.
        for (var table = Table(); ;)
        {
            yield return PlayTable(player);
            if (GameManager.Instance._G_Level_Scene != 1) yield break;
            yield return LevelCompleteRecipe.Play(player);
            var until = player.Engine.Time.UnscaledTime + 3f;
            while (player.SceneName == SceneNames.BurgerTopping && Table() == table && player.Engine.Time.UnscaledTime < until) yield return null;
            if (player.SceneName != SceneNames.BurgerTopping || Table() == table) yield break;
            table = Table();
        }
    }

    private static Burger_Topping_Main? Table() => Burger_Topping_Main._inst is { } t && t.IsAlive() ? t : null;

    private static IEnumerator PlayTable(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => Table() is not null, "the topping table to start");
        yield return player.WaitFor(() => CategoryReady(player) || player.IsTappable(L.BunButton + 1), "the bun grid or the toppings to show");
        if (!CategoryReady(player))
        {
            // With a bun already chosen (the next button is in) a bun that something covers is left as it is.
            var bun = L.BunButton + (1 + player.Random.Next(5));
            if (!player.IsTappable(L.BunNext) || player.IsTappable(bun)) yield return player.Tap(bun);
            yield return player.Tap(L.BunNext);
        }
        foreach (var category in Categories)
        {
            if (!player.IsTappable(L.CategoryButton + category)) continue;
            yield return player.Tap(L.CategoryButton + category);
            var item = FirstOfferedItem(player);
            if (item is null) continue;
            yield return player.Tap(item);
            yield return PlacePieces(player);
        }
        yield return player.Tap(L.OkButton);
        yield return player.Tap(L.DoneButton);
        if (GameManager.Instance._G_Level_Scene != 1) yield return player.WaitToLeave(SceneNames.BurgerTopping);
    }

    private static bool CategoryReady(AutoplayPlayer player) => player.IsTappable(L.CategoryButton + Categories[0]);

    private static string? FirstOfferedItem(AutoplayPlayer player)
    {
        for (var n = 1; n <= 21; n++)
            if (player.IsTappable(L.ItemButton + n)) return L.ItemButton + n;
        return null;
    }

    private static IEnumerator PlacePieces(AutoplayPlayer player)
    {
        var area = player.Engine.Find(L.ToppingArea) ?? throw player.Fail("no burger to put toppings on");
        var centre = player.ScreenPointOf(area);
        foreach (var spot in Spots) yield return player.TapScreen(centre + spot);
    }
}
