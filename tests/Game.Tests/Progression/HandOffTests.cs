using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Tests.Progression;

public sealed class HandOffTests : ProgressionRun
{
    private FakeTable _table = null!;
    private Next_Btn_Topping_Scene_SW _done = null!;
    private FakeAdCaller _ads = null!;

    private void Table(int level, int levelVal, int perchsed = 0, int coins = 1000)
    {
        Keys.LevelVal = levelVal;
        Keys.Perchsed = perchsed;
        Keys.Coins = coins;
        level_selection.temp_level_value = level;
        GameManager.Instance._G_Level_Scene = 1;
        Build(e =>
        {
            _table = FakeTable.Add(e);
            _done = e.CreateObject("Done").AddComponent<Next_Btn_Topping_Scene_SW>();
            _table.Level_Complete_Pop_Up = LevelCompletePopUp.Build(e, _done, sandwichOrFries: true).PopUp;
            _ads = e.CreateObject("Ads").AddComponent<FakeAdCaller>();
        });
    }

    [Fact]
    public void FinishingTheNewestLevelOpensTheNextAndNextPaysForIt()
    {
        Table(level: 3, levelVal: 3, coins: 1000);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(4, Keys.LevelVal);
        Assert.Equal(1, Keys.Perchsed);

        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(4, level_selection.temp_level_value);
        Assert.Equal(1000 - MenuPrices[3], Keys.Coins);
        Assert.Equal(0, Keys.Perchsed);
        Assert.Equal(SceneNames.FriesCutting, Engine.Scenes.ActiveSceneName);
        Assert.Equal(["selection:1"], _ads.Calls);
    }

    [Fact]
    public void FinishingAnOlderLevelOpensTheNextFreeAndLeavesTheTagOnTheNewest()
    {
        Table(level: 1, levelVal: 5, coins: 300);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(5, Keys.LevelVal);
        Assert.Equal(1, Keys.Perchsed);
        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(2, level_selection.temp_level_value);
        Assert.Equal(300, Keys.Coins);
        Assert.Equal(1, Keys.Perchsed);
        Assert.Equal(["plain"], _ads.Calls);
    }

    [Fact]
    public void NextNeverSpendsMoreThanTheBalance()
    {
        Table(level: 4, levelVal: 4, coins: 50);
        _done.Next_Btn_Pop_Up();
        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(50, Keys.Coins);
        Assert.Equal(4, level_selection.temp_level_value);
        Assert.Equal(TestScene, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AfterTheLastLevelTheLevelCountStopsAtTwentyAndNextGoesHome()
    {
        Table(level: 19, levelVal: 19, coins: 5000);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(20, Keys.LevelVal);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(20, Keys.LevelVal);
        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.Empty(_ads.Calls);
    }

    [Theory]
    [InlineData(0, "plain")]
    [InlineData(2, "plain")]
    [InlineData(3, "selection:1")]
    [InlineData(11, "selection:1")]
    public void SelectionAndHomeAskForTheInterstitialOfTheLevel(int level, string ad)
    {
        Table(level, levelVal: 12);
        _done.Selection_Btn_();
        _done.Home_Btn();
        Assert.Equal([ad, ad], _ads.Calls);
    }

    [Fact]
    public void ThePopUpShowsACopyOfTheDishAboveItAndStartsTheShower()
    {
        Table(level: 0, levelVal: 0);
        _done.Next_Btn_Pop_Up();
        var copy = _done.Burger_Inst!;
        Assert.Same(_table.Level_Complete_Pop_Up, copy.Transform.Parent!.GameObject);
        Assert.Equal(new Vector3(50, 50, 100), copy.Transform.LocalScale);
        Assert.Equal(new Vector3(-5, 40, 0), copy.Transform.LocalPosition);
        Assert.Equal(6, _done.Burger_Item_Layer.Length);
        Assert.All(_done.Burger_Item_Layer, r => Assert.Equal(ToppingHandOff.PopToppingLayer, r.SortingLayerName));
        Assert.Equal(212, _done.Burger_Item_Layer.Max(r => r.SortingOrder));
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), copy.Transform.GetChild(1).GetChild(1).LocalPosition);
        Assert.False(_table.Home_Btn!.ActiveSelf);
        Host.AdvanceSeconds(0.3f);
        Assert.InRange(CoinHandler.Instance!._CoinRange, 5, 7);
    }

    [Fact]
    public void InKitchenModeTheDoneButtonOnlyCheers()
    {
        Table(level: 2, levelVal: 2);
        GameManager.Instance._G_Level_Scene = 0;
        _done.Next_Btn_Pop_Up();
        Assert.False(_table.Level_Complete_Pop_Up!.ActiveSelf);
        Assert.Equal(2, Keys.LevelVal);
        Assert.Equal(0, Keys.Perchsed);
    }
}
