/*
 * Sends back presses to the installed game and judges them by which named objects can still be
 * found and which scene is active. Each test opens a scene and presses through Back, which also
 * steps the frames that let the game react; where a scene change is expected, two more simulated
 * seconds pass. The last test compares the key with the home button through a snapshot of shared
 * GameManager fields.
 */
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Game.Tests.Core;

/// <summary>The back key (Escape): the panel on top closes first; with none open a scene does what its home button does.</summary>
public sealed class BackKeyTests : GameRun
{
    private void Back()
    {
        Host.Pointer.PressBack();
        Host.StepFrames(3);
    }

    [Fact]
    public void On_the_menu_it_closes_the_more_games_page_without_opening_the_rate_panel_behind_it()
    {
        Open(SceneNames.MainMenu);
        Tap(M.MenuButton);
        Tap(M.MoreGamesButton);
        // One press must close the top page alone: had it also reached the menu below, the rate
        // panel would already be found. The second press, with nothing open, brings that panel up.
        Back();
        Assert.Null(Engine.Find(L.MoreAppsPage));
        Assert.Null(Engine.Find(L.RatePopUp));
        Back();
        Assert.NotNull(Engine.Find(L.RatePopUp));
    }

    [Theory]
    [InlineData(SceneNames.LevelPath)]
    [InlineData(SceneNames.BurgerLevels)]
    [InlineData(SceneNames.Kitchen)]
    [InlineData(SceneNames.MeatBowl)]
    [InlineData(SceneNames.SandwichTopping)]
    [InlineData(SceneNames.FriesFrying)]
    [InlineData(SceneNames.Drink)]
    public void In_a_scene_without_a_panel_it_goes_home_as_the_home_button_does(string scene)
    {
        Open(scene);
        Back();
        Host.AdvanceSeconds(2f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_pop_up_in_a_scene_closes_first_and_the_scene_stays()
    {
        Open(SceneNames.Drink);
        Tap("Flavour_Orange");
        var popUp = DrinkSceneBuilder.OrangeItem + "_PopUp";
        Assert.NotNull(Engine.Find(popUp));
        Back();
        Assert.Null(Engine.Find(popUp));
        Assert.Equal(SceneNames.Drink, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_home_button_and_the_back_key_leave_the_same_state_behind()
    {
        GameManager.Instance._G_Level_Scene = 1;
        Open(SceneNames.FriesDecoration);
        Back();
        Host.AdvanceSeconds(2f);
        var byKey = (GameManager.Instance._G_Level_Scene, GameManager.Instance._G_Eat, Engine.Scenes.ActiveSceneName);

        // Set again because the first exit may have changed it, and both exits must start from the
        // same value to be comparable.
        GameManager.Instance._G_Level_Scene = 1;
        Open(SceneNames.FriesDecoration);
        Tap(PipKitchen.Game.Scenes.Shell.HomeButtons.Shell);
        Host.AdvanceSeconds(2f);
        Assert.Equal(byKey, (GameManager.Instance._G_Level_Scene, GameManager.Instance._G_Eat, Engine.Scenes.ActiveSceneName));
    }
}
