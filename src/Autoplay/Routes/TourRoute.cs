using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "tour": every scene once, the way a curious child would go through the game. From the main menu it
/// takes each way in (Kitchen, Play, Burger, Orders) and plays the scenes it meets with
/// their recipes until it is back at the menu; a scene it has already toured it leaves through the home
/// button. The Kitchen leg cooks the whole meal from the burger to the finished table; on the other legs recipes see
/// the choice "tour" = "1" and head home after one pass. A finished level goes back to its selection, and the
/// first burger level is played although its table was toured, so the burger levels' selection is seen. Last, as a player who has finished the level path,
/// it serves one fries order to the judges.
/// </summary>
[AutoplayRoute("tour", Summary = "every scene once: Kitchen, Play, Burger and Orders from the menu, then one order for the judges")]
internal sealed class TourRoute : IAutoplayRoute
{
    public const string TourChoice = "tour";


    private const int MaxScenesPerLeg = 30;

    /// <summary>Seconds to wait for a scene's home button (a banner or pop-up may cover it first).</summary>
    private const float HomePatience = 8f;

    /// <summary>Seconds a scene gets to hand over by itself once its recipe is done.</summary>
    private const float HandOverPatience = 5f;

    /// <summary>The legs of the tour: the menu button pressed, the dish chosen in the Kitchen, and a whole meal or one pass.</summary>
    internal static readonly (string MenuButton, string? Dish, bool WholeMeal)[] Legs =
    [
        (MainMenuLayout.KitchenButton, KitchenRecipe.Burger, true),
        (MainMenuLayout.PlayButton, null, false),
        (MainMenuLayout.BurgerButton, null, false),
        (MainMenuLayout.OrdersButton, null, false),
    ];

    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the tour takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[LevelCompleteRecipe.AfterLevelChoice] = "selection";
        var toured = new HashSet<string>(StringComparer.Ordinal) { SceneNames.MainMenu };
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return MainMenuRecipe.LookAround(player);
        foreach (var (button, dish, wholeMeal) in Legs)
        {
            player.Choices[TourChoice] = wholeMeal ? "0" : "1";
            if (dish is not null) player.Choices[KitchenRecipe.DishChoice] = dish;
            yield return player.WaitForScene(SceneNames.MainMenu);
            yield return MainMenuRecipe.Choose(player, button);
            yield return player.WaitToLeave(SceneNames.MainMenu);
            yield return PlayLeg(player, toured);
        }
        yield return player.WaitForScene(SceneNames.MainMenu);
        // The menu draws the kind: a patient child asks again until a fries order comes, having seen a
        // sandwich order's scene first (the notice leg may have shown the fries one).
        yield return OrdersRoute.Serve(player, 1, wantsFries: _ => player.Result.Scenes.Contains(SceneNames.OrderSandwich), maxRedraws: 20);
    }

    /// <summary>
    /// Plays the scenes of one leg until the menu. A scene met again later in the tour is left through its home
    /// button, and so is a scene whose recipe has done its part without the scene handing over.
    /// </summary>
    private static IEnumerator PlayLeg(AutoplayPlayer player, HashSet<string> toured)
    {
        for (var played = 0; player.SceneName != SceneNames.MainMenu; played++)
        {
            if (played >= MaxScenesPerLeg) throw player.Fail("the tour played " + MaxScenesPerLeg + " scenes without getting back to the menu");
            var loads = player.Loads;
            // The Kitchen carries each leg's dish choice, so it is played every time.
            if (toured.Add(player.SceneName) || player.SceneName == SceneNames.Kitchen || IsUnseenBurgerLevels(player, toured))
            {
                yield return player.PlayScene();
                if (player.Loads > loads) continue;
                yield return WaitForLoad(player, loads, HandOverPatience);
                if (player.Loads > loads) continue;
            }
            yield return GoHome(player, loads);
        }
    }

    /// <summary>A fresh Burger button opens the first burger level itself; its selection comes after it.</summary>
    private static bool IsUnseenBurgerLevels(AutoplayPlayer player, HashSet<string> toured)
        => player.SceneName == SceneNames.BurgerTopping && Level_Selection.temp_level_No >= 1 && !toured.Contains(SceneNames.BurgerLevels);

    private static IEnumerator GoHome(AutoplayPlayer player, int loads)
    {
        var until = player.Engine.Time.UnscaledTime + HomePatience;
        string? home;
        while ((home = TappableHome(player)) is null && player.Loads == loads && player.Engine.Time.UnscaledTime < until) yield return null;
        if (player.Loads == loads && home is not null) yield return player.Tap(home);
        yield return player.WaitForLoadAfter(loads);
    }

    private static string? TappableHome(AutoplayPlayer player)
    {
        foreach (var name in HomeButtons.All)
            if (player.IsTappable(name)) return name;
        return null;
    }

    private static IEnumerator WaitForLoad(AutoplayPlayer player, int loads, float seconds)
    {
        var until = player.Engine.Time.UnscaledTime + seconds;
        while (player.Loads == loads && player.Engine.Time.UnscaledTime < until) yield return null;
    }
}
