using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Tests.Progression;

public sealed class BurgerLevelsTests : ProgressionRun
{
    private Next_Btn_Topping_Scene _done = null!;

    private void BurgerTable(int number, int lockLevel)
    {
        Keys.LockLevel = lockLevel;
        Keys.LevelVal = 4;
        Level_Selection.temp_level_No = number;
        level_selection.temp_level_value = number - 1;
        GameManager.Instance._G_Level_Scene = 1;
        Build(e =>
        {
            var table = FakeTable.Add(e);
            _done = e.CreateObject("Done").AddComponent<Next_Btn_Topping_Scene>();
            table.Level_Complete_Pop_Up = LevelCompletePopUp.Build(e, _done, sandwichOrFries: false).PopUp;
        });
    }

    [Theory]
    // playing number n (index n - 1) with "Lock_Level" L: completing the newest (n - 1 = L) opens the next one at
    // once; an older one (also the one or two before the newest) opens nothing; next then opens number n + 1
    [InlineData(1, 0, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(2, 6, 6)]
    [InlineData(5, 6, 6)]
    [InlineData(6, 6, 6)]
    [InlineData(20, 19, 20)]
    public void CompletingTheNewestOpensTheNextAndNextOpensTheFollowingLevel(int number, int lockLevel, int recorded)
    {
        BurgerTable(number, lockLevel);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(4, Keys.LevelVal);
        Assert.Equal(0, Keys.Perchsed);
        Assert.Equal(recorded, Keys.LockLevel);
        _done.Next_Btn_();
        Host.Step();
        Assert.Equal(recorded, Keys.LockLevel);
        if (number < 20)
        {
            Assert.Equal(SceneNames.BurgerTopping, Engine.Scenes.ActiveSceneName);
            Assert.Equal(number + 1, Level_Selection.temp_level_No);
            Assert.Equal(number, level_selection.temp_level_value);
        }
        else Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
    }

    [Theory]
    // Completing the newest burger level is progress whichever pop-up button follows; none of them adds more.
    [InlineData("home", SceneNames.MainMenu)]
    [InlineData("selection", SceneNames.BurgerLevels)]
    public void CompletingTheNewestCountsOnceWhicheverButtonFollows(string button, string scene)
    {
        BurgerTable(4, 3);
        _done.Next_Btn_Pop_Up();
        Assert.Equal(4, Keys.LockLevel);
        if (button == "home") _done.Home_Btn(); else _done.Selection_Btn_();
        Host.StepFrames(2);
        Assert.Equal(4, Keys.LockLevel);
        Assert.Equal(scene, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheScreenOpensLevelsUpToLockLevelAndATapStartsTheTable()
    {
        Keys.LockLevel = 3;
        Build(BurgerLevelsSceneBuilder.Build);
        for (var i = 0; i < 20; i++)
            Assert.Equal(i <= 3, Find<PipKitchen.Engine.Button>(LevelSelectionLayout.BurgerLevel(i)) is { Enabled: true, Interactable: true });
        Tap(Engine.Find(LevelSelectionLayout.BurgerLevel(2))!);
        Host.Step();
        Assert.Equal(3, Level_Selection.temp_level_No);
        Assert.Equal(2, level_selection.temp_level_value);
        Assert.Equal(SceneNames.BurgerTopping, Engine.Scenes.ActiveSceneName);
    }
}
