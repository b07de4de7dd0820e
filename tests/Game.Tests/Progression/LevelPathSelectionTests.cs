/*
 * Checks which levels on the level path screen are open, locked or tagged for a given saved state,
 * and what a tap on a level or on its tag does. Open writes the saved keys first and then builds
 * the screen from them. The small helpers find the screen's objects through the names in
 * LevelSelectionLayout, so they only work after Open. Some tests tap with the pointer, while the
 * price test calls the screen's method directly.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;

namespace PipKitchen.Game.Tests.Progression;

public sealed class LevelPathSelectionTests : ProgressionRun
{
    private void Open(int levelVal, int perchsed, int coins = 1000)
    {
        Keys.LevelVal = levelVal;
        Keys.Perchsed = perchsed;
        Keys.Coins = coins;
        Build(LevelPathSceneBuilder.Build);
    }

    /// <summary>
    /// Reads only the button's two flags. An unpaid newest level has both set as well, although a
    /// tap on it starts nothing until its tag is paid. A missing button makes Find throw instead of
    /// giving false.
    /// </summary>
    private bool IsOpen(int i) => Find<Button>(L.Level(i)) is { Interactable: true, Enabled: true };
    private bool HasLock(int i) => Engine.Find(L.Lock(i)) is not null;
    private bool TagShown(int i) => Engine.Find(L.PriceTag(i)) is not null;
    private string Look(int i) => Find<Image>(L.Level(i)).Sprite!.Name;

    /// <summary>
    /// In the first two rows level 3 is owed: a tap on it is refused, while level 2 still opens. In
    /// the last row nothing is owed, so level 3 opens too.
    /// </summary>
    [Theory]
    // The newest level opens only once its tag is paid; older levels and a paid newest one open.
    [InlineData(3, 1, 3, false)]
    [InlineData(3, 1, 2, true)]
    [InlineData(3, 0, 3, true)]
    public void ALevelOpensOnlyOncePlayedOrBought(int levelVal, int perchsed, int tapped, bool opens)
    {
        Open(levelVal, perchsed);
        var button = Engine.Find(L.Level(tapped))!;
        // The child taps the level's picture above its tag.
        Host.Pointer.Tap(Engine, PipKitchen.Engine.ScriptedPointer.CentreOf(Engine, button) + new System.Numerics.Vector3(0f, 0.3f, 0f));
        // A level starts about one second after its tap, so checking sooner would make an opened
        // level look refused.
        Host.AdvanceSeconds(1.5f);
        Assert.Equal(opens, Engine.Scenes.ActiveSceneName != TestScene);
    }

    [Fact]
    public void FreshInstallOpensOnlyTheFirstLevelWithoutATag()
    {
        Open(0, 0);
        Assert.True(IsOpen(0));
        // The New picture marks the newest level only; finished levels show the plain one.
        Assert.Equal("Level_Button_New", Look(0));
        Assert.False(TagShown(0));
        for (var i = 1; i < 20; i++)
        {
            Assert.False(IsOpen(i), "level " + i);
            Assert.True(HasLock(i), "lock " + i);
        }
    }

    [Fact]
    public void FirstCompletionOpensLevelOneWithItsTagAndDropsTheOldTag()
    {
        // A progress of 1 makes level 1 the newest, and the 1 for perchsed means its price is
        // still owed, so it alone carries a tag.
        Open(1, 1);
        Assert.True(IsOpen(0) && IsOpen(1));
        Assert.Equal("Level_Button", Look(0));
        Assert.Equal("Level_Button_New", Look(1));
        Assert.True(TagShown(1));
        Assert.False(TagShown(0));
        Assert.False(IsOpen(2));
        Assert.Equal("100", Find<Text>(L.PriceTag(1) + "/Tag_Price").Content);
    }

    [Fact]
    public void PayingHidesTheTagChargesTheScreensPriceAndStaysPaid()
    {
        Open(1, 1, coins: 500);
        Tap(Engine.Find(L.PriceTag(1))!);
        Assert.False(TagShown(1));
        // The tag of level 1 costs 100, so 500 coins become 400.
        Assert.Equal(400, Keys.Coins);
        Assert.Equal(0, Keys.Perchsed);

        Host.Load(SceneNames.LevelPath);
        Host.StepFrames(2);
        Assert.False(TagShown(1));
        Assert.Equal(400, Keys.Coins);
    }

    [Theory]
    // One price per level: the tag's own price is both the one tested and the one charged, whatever another
    // table says; a balance short of it is refused and the tag stays.
    [InlineData(150, 50, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(99, 99, 1)]
    public void TheTagsPriceIsTheOneTestedAndCharged(int coins, int expectedCoins, int stillOwed)
    {
        // Set before Open, because Build publishes this table with the scene. It asks 150 for
        // level 1 while the screen asks 100, so the rows show which price counts: 150 coins leave
        // 50, 100 coins are just enough, and 99 are refused.
        MenuPrices = [0, 150, 150];
        Open(1, 1, coins);
        Assert.Equal(100, Find<level_selection>("Level_Selection_Screen").level_amount_val[1]);
        Find<level_selection>("Level_Selection_Screen").Detect_level_amount_func(0);
        Host.StepFrames(2);
        Assert.Equal(expectedCoins, Keys.Coins);
        Assert.Equal(stillOwed, Keys.Perchsed);
    }

    [Fact]
    public void WithEveryLevelFinishedAllAreOpenWithNoTagAndTheBadgeShows()
    {
        // 20 is one past the last level, 19, so no level is the newest and the owed mark has no
        // level to put a tag on.
        Open(20, 1);
        for (var i = 0; i < 20; i++)
        {
            Assert.True(IsOpen(i), "level " + i);
            Assert.Equal("Level_Button", Look(i));
            Assert.False(TagShown(i), "tag " + i);
        }
        Assert.NotNull(Engine.Find(L.FinishedBadge));
    }

    [Fact]
    public void ATapStartsTheLevelASecondLaterWithItsBanner()
    {
        Open(3, 0);
        Tap(Engine.Find(L.Level(2))!);
        // The level number is set at the tap itself, while the scene only changes after the delay.
        Assert.Equal(2, level_selection.temp_level_value);
        Assert.Equal(1, GameManager.Instance.Level_Text);
        Host.AdvanceSeconds(1.1f);
        Assert.Equal(SceneNames.FriesCutting, Engine.Scenes.ActiveSceneName);
    }
}
