/*
 * Checks that a tap the game has to refuse plays the locked sound exactly once and leaves the
 * player where they were. OpenWith saves a balance and goes through the main menu to the screen
 * under test. Each test then reads Refused, taps, and expects one more.
 */
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Progression;

/// <summary>A locked level answers every tap, so a child knows it was heard and is not open yet.</summary>
public sealed class LockedTapTests : GameRun
{
    /// <summary>
    /// Tests compare this count with a reading taken just before the tap, so sounds played earlier
    /// do not matter.
    /// </summary>
    private int Refused => Host.Audio.CountOf("locked");

    private void OpenWith(string scene, int coins)
    {
        // Written before any scene opens, even when it is 0: without a saved balance the first
        // start would give 500 coins, and the refusals could not be tested.
        Engine.Prefs.SetInt(saved_keys.TotalCoin, coins);
        Open(SceneNames.MainMenu);
        Open(scene);
        Host.AdvanceSeconds(2f);
    }

    [Theory]
    [InlineData(SceneNames.LevelPath, 8)]
    [InlineData(SceneNames.BurgerLevels, 12)]
    public void A_locked_level_button_wobbles_no(string scene, int level)
    {
        OpenWith(scene, 500);
        var before = Refused;
        Tap(scene == SceneNames.LevelPath ? LevelSelectionLayout.Level(level) : LevelSelectionLayout.BurgerLevel(level));
        Assert.Equal(before + 1, Refused);
        Assert.Equal(scene, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_next_levels_price_tag_without_the_coins_says_no_and_takes_nothing()
    {
        // The first level is done, so the second one offers its price.
        Engine.Prefs.SetInt(saved_keys.level_Val, 1);
        Engine.Prefs.SetInt(saved_keys.isPerchsed, 1);
        OpenWith(SceneNames.LevelPath, 0);
        var before = Refused;
        Tap(LevelSelectionLayout.PriceTag(1));
        Assert.Equal(before + 1, Refused);
        Assert.Equal(0, Engine.Prefs.GetInt(saved_keys.TotalCoin));
    }

    [Fact]
    public void Buying_a_burger_level_without_the_coins_says_no_on_the_ok_button()
    {
        OpenWith(SceneNames.BurgerLevels, 0);
        Tap(LevelSelectionLayout.BurgerLock(12));
        Assert.NotNull(Engine.Find(BurgerLevelsSceneBuilder.UnlockPopUp));
        var before = Refused;
        Tap(BurgerLevelsSceneBuilder.UnlockOk);
        Assert.Equal(before + 1, Refused);
        // The pop-up stays open after the refusal, so the child can still close it or try again.
        Assert.NotNull(Engine.Find(BurgerLevelsSceneBuilder.UnlockPopUp));
    }
}
