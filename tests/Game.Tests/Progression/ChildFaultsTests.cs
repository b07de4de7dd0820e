using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Stations.Drink;
using PipKitchen.Game.Tests.Core;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Game.Tests.Progression;

/// <summary>Faults a child finds by mixing modes and coming back, each through the built scenes.</summary>
public sealed class ChildFaultsTests : GameRun
{
    private void OpenMenu()
    {
        Open(SceneNames.MainMenu);
        Host.AdvanceSeconds(3f);
    }

    [Theory]
    // After a burger level, Play (or Orders before any level is open) plays the level path again.
    [InlineData(M.PlayButton, 3)]
    [InlineData(M.PlayButton, 0)]
    [InlineData(M.OrdersButton, 0)]
    public void StartingTheLevelPathForgetsTheBurgerLevels(string button, int levelVal)
    {
        Engine.Prefs.SetInt(saved_keys.level_Val, levelVal);
        Level_Selection.temp_level_No = 4;
        OpenMenu();
        Tap(button);
        Assert.Equal(0, Level_Selection.temp_level_No);
        Assert.Equal(1, GameManager.Instance._G_Level_Scene);
    }

    [Fact]
    public void TheBurgerButtonOpensBurgerLevelOneWithItsOwnIndex()
    {
        level_selection.temp_level_value = 11;
        OpenMenu();
        Tap(M.BurgerButton);
        Host.StepFrames(2);
        Assert.Equal(SceneNames.BurgerTopping, Engine.Scenes.ActiveSceneName);
        Assert.Equal(1, Level_Selection.temp_level_No);
        Assert.Equal(0, level_selection.temp_level_value);
    }

    [Fact]
    public void TheDrinksCoinsFlyToACoinBarAndArrive()
    {
        Engine.Prefs.SetInt(saved_keys.TotalCoin, 100);
        var journal = PlayJournal.Of(Engine);
        journal.Recording = true;
        Open(SceneNames.Drink);
        Host.AdvanceSeconds(1f);
        Host.Pointer.PressObject(Engine, Engine.Find("Drink_Tap")!);
        for (var f = 0; f < 60 * 8 && Coke_Making_Main._inst is { Done: false }; f++)
        {
            Host.Pointer.HoldStill(1);
            Host.Step();
        }
        Host.Pointer.Release();
        Text? bar = null;
        for (var f = 0; f < 60 * 10 && Engine.Scenes.ActiveSceneName == SceneNames.Drink; f++)
        {
            bar = Engine.Find("Coin_Text")?.GetComponent<Text>();
            Host.Step();
        }
        // The glass went on with the meal once its 20 coins had landed on the bar.
        Assert.NotEqual(SceneNames.Drink, Engine.Scenes.ActiveSceneName);
        Assert.Equal(120, Engine.Prefs.GetInt(saved_keys.TotalCoin));
        Assert.Equal(20, journal.Coins.Count);
        Assert.All(journal.Coins, c => Assert.Equal(("Flying_Coin", 1, true), (c.Source.Name, c.Delta, c.SourceActive)));
        Assert.Equal("120", bar!.Content);
    }

    [Fact]
    public void TheFriesNextButtonsCoinsAreSeenArrivingBeforeTheNextStationOpens()
    {
        Engine.Prefs.SetInt(saved_keys.TotalCoin, 100);
        var journal = PlayJournal.Of(Engine);
        journal.Recording = true;
        Open(SceneNames.FriesFrying);
        var next = Engine.FindObjectOfType<Next_Btn_Fries>()!;
        next.Next_Btn_();
        next.Next_Btn_(); // a second tap pays nothing more
        Host.AdvanceSeconds(1f);
        Assert.Equal(SceneNames.FriesFrying, Engine.Scenes.ActiveSceneName);
        Host.AdvanceSeconds(1f);
        Assert.Equal(SceneNames.FriesDecoration, Engine.Scenes.ActiveSceneName);
        Assert.Equal(100 + Next_Btn_Fries.Reward, Engine.Prefs.GetInt(saved_keys.TotalCoin));
        Assert.Equal(Next_Btn_Fries.Reward, journal.Coins.Count);
        Assert.All(journal.Coins, c => Assert.Equal("Flying_Coin", c.Source.Name));
    }

    [Fact]
    public void ExtraVideoRewardsNeverPushACountedLockBelowZero()
    {
        Open(SceneNames.Drink);
        var berry = Engine.Find(Scenes.Progression.DrinkSceneBuilder.BerryItem)!;
        for (var i = 0; i < Scenes.Progression.DrinkSceneBuilder.BerryVideos + 3; i++) berry.SendMessage("VideoWatches");
        Assert.Equal(0, Engine.Prefs.GetInt(saved_keys.TotalVideoOf(Scenes.Progression.DrinkSceneBuilder.BerryItem)));
        Assert.Equal(1, Engine.Prefs.GetInt(Scenes.Progression.DrinkSceneBuilder.BerryItem));
    }
}

public sealed class FriesJudgingTests
{
    [Theory]
    // A fries order holds a box and a sauce: 4 + 3 marks, so a perfect one reaches the happy faces.
    [InlineData("Box_Red", "Sauce_Ketchup", 7f)]
    [InlineData("Box_Blue", "Sauce_Ketchup", 3f)]
    [InlineData("Box_Red", "Sauce_Mayo", 4f)]
    public void AFriesDishIsMarkedOnItsBoxAndSauce(string box, string sauce, float marks)
    {
        var taking = new Order_Taking();
        taking.Order.Burger = "Box_Red";
        taking.Order.Souce = "Sauce_Ketchup";
        taking.order_making.Burger = box;
        taking.order_making.Souce = sauce;
        Assert.Equal(marks, No_Count.MarksOf(taking));
        Assert.Equal(marks >= Judges_Scene_Main.HappyFromMarks, marks == 7f);
    }
}
