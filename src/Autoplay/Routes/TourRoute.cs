using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>
/// "tour": every scene once, the way a curious child would go through the game. From the main menu it
/// takes each way in (Kitchen with each dish, Play, Burger, Orders) and plays the scenes it meets with
/// their recipes until it is back at the menu; a scene it has already toured it leaves through the home
/// button. Recipes see the choice "tour" = "1" and head home after one pass.
/// </summary>
[AutoplayRoute("tour")]
internal sealed class TourRoute : IAutoplayRoute
{
    public const string TourChoice = "tour";

    /// <summary>The home button's name in every scene that has one.</summary>
    public const string HomeButton = "Home_Btn";

    private const int MaxScenesPerLeg = 30;

    /// <summary>Seconds to wait for a scene's home button (a banner or pop-up may cover it first).</summary>
    private const float HomePatience = 8f;

    /// <summary>Seconds a scene gets to hand over by itself once its recipe is done.</summary>
    private const float HandOverPatience = 5f;

    /// <summary>The legs of the tour: the menu button pressed, and the dish chosen in the Kitchen.</summary>
    internal static readonly (string MenuButton, string? Dish)[] Legs =
    [
        (MainMenuLayout.KitchenButton, KitchenRecipe.Burger),
        (MainMenuLayout.KitchenButton, KitchenRecipe.Fries),
        (MainMenuLayout.KitchenButton, KitchenRecipe.Drink),
        (MainMenuLayout.PlayButton, null),
        (MainMenuLayout.BurgerButton, null),
        (MainMenuLayout.OrdersButton, null),
    ];

    public string? CheckArgument(string argument) => argument.Length == 0 ? null : "the tour takes no argument";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[TourChoice] = "1";
        var toured = new HashSet<string>(StringComparer.Ordinal) { SceneNames.MainMenu };
        yield return player.WaitForScene(SceneNames.MainMenu, patience: 15f);
        yield return MainMenuRecipe.LookAround(player);
        foreach (var (button, dish) in Legs)
        {
            if (dish is not null) player.Choices[KitchenRecipe.DishChoice] = dish;
            yield return player.WaitForScene(SceneNames.MainMenu);
            yield return MainMenuRecipe.Choose(player, button);
            yield return player.WaitToLeave(SceneNames.MainMenu);
            yield return PlayLeg(player, toured);
        }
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
            if (toured.Add(player.SceneName) || player.SceneName == SceneNames.Kitchen)
            {
                yield return player.PlayScene();
                if (player.Loads > loads) continue;
                yield return WaitForLoad(player, loads, HandOverPatience);
                if (player.Loads > loads) continue;
            }
            yield return GoHome(player, loads);
        }
    }

    private static IEnumerator GoHome(AutoplayPlayer player, int loads)
    {
        var until = player.Engine.Time.UnscaledTime + HomePatience;
        while (!player.IsTappable(HomeButton) && player.Loads == loads && player.Engine.Time.UnscaledTime < until) yield return null;
        if (player.Loads == loads && player.IsTappable(HomeButton)) yield return player.Tap(HomeButton);
        yield return player.WaitForLoadAfter(loads);
    }

    private static IEnumerator WaitForLoad(AutoplayPlayer player, int loads, float seconds)
    {
        var until = player.Engine.Time.UnscaledTime + seconds;
        while (player.Loads == loads && player.Engine.Time.UnscaledTime < until) yield return null;
    }
}
