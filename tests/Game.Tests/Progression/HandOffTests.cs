/*
 * Checks what the topping table's done and next buttons do to the saved progress, the coins, the
 * ads and the active scene. Each test calls Table, which writes the saved keys and the static
 * level number before the scene is built, and then calls the button methods directly.
 * Next_Btn_Pop_Up finishes the level and has to come before Next_Btn_, which moves on. A Host.Step
 * follows before the new scene is read.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Tests.Progression;

public sealed class HandOffTests : ProgressionRun
{
    private FakeTable _table = null!;
    private Next_Btn_Topping_Scene_SW _done = null!;
    private FakeAdCaller _ads = null!;

    /// <summary>
    /// Level is the one being played and levelVal the saved progress, so equal values mean the
    /// newest level and a smaller level means a replay. A perchsed of 1 means the newest level
    /// still has to be paid for.
    /// </summary>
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
            // The pop-up is built around _done, so the button component has to exist first.
            _table.Level_Complete_Pop_Up = LevelCompletePopUp.Build(e, _done, sandwichOrFries: true).PopUp;
            _ads = e.CreateObject("Ads").AddComponent<FakeAdCaller>();
        });
    }

    [Fact]
    public void FinishingTheNewestLevelOpensTheNextAndNextPaysForIt()
    {
        Table(level: 3, levelVal: 3, coins: 1000);
        // Finishing level 3 while it is the newest raises the saved progress to 4 and marks level
        // 4 as owed.
        _done.Next_Btn_Pop_Up();
        Assert.Equal(4, Keys.LevelVal);
        Assert.Equal(1, Keys.Perchsed);

        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(4, level_selection.temp_level_value);
        // The price charged is the one on level 4's tag, not the previous level's.
        Assert.Equal(1000 - MenuPrices[4], Keys.Coins);
        // Paying clears the mark, so level 4 is not charged a second time on the level path.
        Assert.Equal(0, Keys.Perchsed);
        Assert.Equal(SceneNames.FriesCutting, Engine.Scenes.ActiveSceneName);
        Assert.Equal(["selection:1"], _ads.Calls);
    }

    [Fact]
    public void FinishingAnOlderLevelOpensTheNextFreeAndLeavesTheTagOnTheNewest()
    {
        // Level 2 lies below the newest level, 5, so moving on to it is free: the coins stay at
        // 300 and the mark stays at 1 for level 5.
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
        // With 50 coins the price of level 5 cannot be met, so the level number, the scene and the
        // balance must all stay as they were.
        Table(level: 4, levelVal: 4, coins: 50);
        _done.Next_Btn_Pop_Up();
        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(50, Keys.Coins);
        Assert.Equal(4, level_selection.temp_level_value);
        Assert.Equal(TestScene, Engine.Scenes.ActiveSceneName);
    }

    [Theory]
    // After the last level nothing is owed, first time or on a replay once all are done, at any balance,
    // from the sandwich and fries table's next button and from the burger table's.
    [InlineData(19, 5000, false)]
    [InlineData(19, 10, false)]
    [InlineData(20, 5000, false)]
    [InlineData(19, 5000, true)]
    [InlineData(20, 10, true)]
    public void AfterTheLastLevelNextGoesHomeAndCostsNothing(int levelVal, int coins, bool burgerTable)
    {
        // Levels run from 0 to 19, so a levelVal of 19 is the first finish and 20 a replay with
        // everything done. Perchsed starts at 1 to show that even a mark already set leads to no
        // charge.
        Table(level: 19, levelVal: levelVal, perchsed: 1, coins: coins);
        // Next_Btn_ is called through the shared base type, so one set of checks covers both
        // buttons.
        ToppingHandOff done = _done;
        if (burgerTable)
        {
            // The burger table's member of the level path, as a level list can name it.
            var burger = Engine.CreateObject("Burger_Done").AddComponent<Next_Btn_Topping_Scene>();
            done = burger;
            burger.Next_Btn_Pop_Up();
        }
        else _done.Next_Btn_Pop_Up();
        // Progress goes from 19 to 20 and stops there; a replay that starts at 20 must not raise
        // it to 21.
        Assert.Equal(20, Keys.LevelVal);
        done.Next_Btn_();
        Host.Step();
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.Equal(coins, Keys.Coins);
        Assert.Empty(_ads.Calls);
    }

    /// <summary>
    /// The kind of ad changes between level 2 and level 3, so both sides of that border have a row.
    /// </summary>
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
        // Each of the two buttons asks for one ad of the same kind, hence the same string twice.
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
        // The fake dish has three layers with two renderers each, and the copy must collect all
        // six.
        Assert.Equal(6, _done.Burger_Item_Layer.Length);
        Assert.All(_done.Burger_Item_Layer, r => Assert.Equal(ToppingHandOff.PopToppingLayer, r.SortingLayerName));
        // The highest order in the fake dish is 12, so 212 means the copy's renderers were raised
        // by 200, which keeps their order among themselves.
        Assert.Equal(212, _done.Burger_Item_Layer.Max(r => r.SortingOrder));
        // Child 1 of the copy is Layer_1, and its child 1 is the Piece, after the Shadow.
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), copy.Transform.GetChild(1).GetChild(1).LocalPosition);
        Assert.False(_table.Home_Btn!.ActiveSelf);
        Host.AdvanceSeconds(0.3f);
        Assert.InRange(CoinHandler.Instance!._CoinRange, 5, 7);
    }

    [Fact]
    public void InKitchenModeTheDoneButtonOnlyCheers()
    {
        Table(level: 2, levelVal: 2);
        // Table has just set this to 1, so the switch to kitchen mode has to come after it.
        GameManager.Instance._G_Level_Scene = 0;
        _done.Next_Btn_Pop_Up();
        Assert.False(_table.Level_Complete_Pop_Up!.ActiveSelf);
        Assert.Equal(2, Keys.LevelVal);
        Assert.Equal(0, Keys.Perchsed);
    }
}
