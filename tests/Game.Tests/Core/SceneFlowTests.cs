/*
 * Drives the menu, level, kitchen and machine scenes by taps or direct scene loads, then checks
 * the active scene against the state that steers it. That state lives in GameManager, the saved
 * prefs, and static fields such as level_selection.temp_level_value and
 * LoadingHandeler_ZUN.sceneName. Order matters in the set-up: saved prefs are written before the
 * scene that reads them opens, while the kind of the next order is set after the menu opens,
 * because opening the menu draws a new one.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Game.Tests.Core;

public sealed class SceneFlowTests : GameRun
{
    /// <summary>
    /// Reads the static reference afresh on each use and does not check it for null, so a test must
    /// have opened the main menu first. The reference outlives the menu scene, and some tests rely
    /// on that.
    /// </summary>
    private MianScene_script Menu => MianScene_script.ins!;

    [Theory]
    [InlineData(1, 1, SceneNames.OrderSandwich)]
    [InlineData(14, 3, SceneNames.OrderFries)]
    [InlineData(15, 2, SceneNames.OrderSandwich)]
    [InlineData(15, 3, SceneNames.OrderFries)]
    public void TheOrderButtonOpensAnOrderSceneButOnlyFromLevelFifteenServesOrders(int levelVal, int randomScene, string expected)
    {
        Engine.Prefs.SetInt(saved_keys.level_Val, levelVal);
        Open(SceneNames.MainMenu);
        // This has to follow Open: a menu visit draws the kind itself and would overwrite a value
        // set earlier.
        GameManager.Instance._G_Random_Scene = randomScene;
        Tap(L.OrdersButton);
        Assert.Equal(expected, Engine.Scenes.ActiveSceneName);
        // The two flags are opposites: level 14 gives order mode 0 and level scene 1, level 15
        // gives 1 and 0.
        Assert.Equal(levelVal >= 15 ? 1 : 0, GameManager.Instance._G_Order_Mode);
        Assert.Equal(levelVal >= 15 ? 0 : 1, GameManager.Instance._G_Level_Scene);
    }

    [Fact]
    public void AnOrderLeftThroughAHomeButtonEndsAtTheMenuSoTheNextLevelIsNotJudgedAsAnOrder()
    {
        // Stands for an order left half done; opening the menu alone must clear it, with no tap.
        GameManager.Instance._G_Order_Mode = 1;
        Open(SceneNames.MainMenu);
        Assert.Equal(0, GameManager.Instance._G_Order_Mode);
    }

    [Theory]
    [InlineData(L.OrdersButton)]
    [InlineData(L.PlayButton)]
    public void OnTheFirstPlayBothPlayAndOrdersOpenTheFirstLevelThroughTheLoadingScreen(string button)
    {
        // A leftover 7 makes the later check for 0 meaningful, since it can pass only if the tap
        // resets the value.
        level_selection.temp_level_value = 7;
        Open(SceneNames.MainMenu);
        Tap(button);
        // The tap only puts the loading panel over the menu and notes the target scene; the scene
        // itself changes later, within the 25 seconds allowed below.
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.NotNull(Engine.Find(LoadingPanelLayout.Panel));
        Assert.Equal(Menu.Level_To_Load[0], LoadingHandeler_ZUN.sceneName);
        Assert.Equal(0, level_selection.temp_level_value);
        Assert.Equal(1, GameManager.Instance.Level_Text);
        Assert.Equal(0, GameManager.Instance._G_Order_Mode);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == Menu.Level_To_Load[0], 25f));
    }

    [Fact]
    public void PlayAfterTheFirstLevelOpensTheLevelSelection()
    {
        Engine.Prefs.SetInt(saved_keys.level_Val, 3);
        Open(SceneNames.MainMenu);
        Tap(L.PlayButton);
        Assert.Equal(SceneNames.LevelPath, LoadingHandeler_ZUN.sceneName);
        Assert.Equal(1, GameManager.Instance._G_Level_Scene);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void AFinishedTaskOpensTheNextLevelOrAfterTheLastOneTheMenu(int level, bool opensLevel)
    {
        Open(SceneNames.MainMenu);
        // Taken while the menu is open, then used after the kitchen has replaced it, so the method
        // must work on a menu whose scene is gone.
        var menu = Menu;
        Open(SceneNames.Kitchen);
        level_selection.temp_level_value = level;
        menu.Load_level_OnTaskCompelete();
        // The scene change takes effect in a frame, so one step is needed before the active scene
        // is read.
        Host.Step();
        // The value is used directly as an index: 19 opens the last of the 20 entries, while 20 is
        // past the end and leads to the menu.
        Assert.Equal(opensLevel ? menu.Level_To_Load[19] : SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.Equal(1, GameManager.Instance._G_Level_Scene);
    }

    [Fact]
    public void TheMenuTablesStayReadableAfterTheMenuClosedAndFollowTheLevelPath()
    {
        Open(SceneNames.MainMenu);
        Open(SceneNames.Kitchen);
        Assert.Equal(20, Menu.Level_To_Load.Length);
        Assert.Equal(SceneNames.BreadSelection, Menu.Level_To_Load[0]);
        Assert.Equal(SceneNames.FriesCutting, Menu.Level_To_Load[2]);
        Assert.Equal(SceneNames.BreadSelection, Menu.Level_To_Load[19]);
        // The starting coins must cover the amounts of entries 1 to 3 taken together, not just
        // each one alone.
        Assert.True(Menu.level_amount_val[1] + Menu.level_amount_val[2] + Menu.level_amount_val[3] <= saved_keys.TotalCoin_FirstStart);
        // Compares neighbours from (1, 0) to (19, 18), so two equal amounts in a row fail as well.
        Assert.All(Enumerable.Range(1, 19), i => Assert.True(Menu.level_amount_val[i] > Menu.level_amount_val[i - 1]));
    }

    [Fact]
    public void TappingBothMachinesQuicklyKeepsTheFirstChoice()
    {
        Open(SceneNames.MachineSelection);
        Host.AdvanceSeconds(1.2f);
        var push = Engine.Find(KitchenLayout.PushButtonMachine)!;
        var crank = Engine.Find(KitchenLayout.HandCrankMachine)!;
        // The test steps no frames of its own between the two taps, so the second choice arrives
        // before the first has changed the scene.
        Host.Pointer.TapObject(Engine, push);
        Host.Pointer.TapObject(Engine, crank);
        Host.StepFrames(5);
        Assert.Equal(1, GameManager.Instance._G_Machine);
        Assert.False(crank.GetComponent<Button>()!.Interactable);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.MeatMixing, 1f));
    }

    [Fact]
    public void TheSoundButtonSwitchesAllSoundAndStillShowsTheTruthAfterAnotherScene()
    {
        Open(SceneNames.MainMenu);
        Tap(L.SoundOnButton);
        Assert.Equal(0f, Engine.Audio.MasterVolume);
        Assert.NotNull(Engine.Find(L.SoundOffButton));
        Assert.Null(Engine.Find(L.SoundOnButton));

        // Leaving and returning builds the menu again, so the button it shows must follow the
        // sound setting and not a fixed starting look.
        Open(SceneNames.Kitchen);
        Open(SceneNames.MainMenu);
        Assert.Equal(0f, Engine.Audio.MasterVolume);
        Assert.Null(Engine.Find(L.SoundOnButton));
        Tap(L.SoundOffButton);
        Assert.Equal(1f, Engine.Audio.MasterVolume);
        Assert.NotNull(Engine.Find(L.SoundOnButton));
    }

    [Fact]
    public void TheMenuButtonFoldsTheSideButtonsOutAndIn()
    {
        Open(SceneNames.MainMenu);
        Assert.Null(Engine.Find(L.RateButton));
        Tap(L.MenuButton);
        Assert.NotNull(Engine.Find(L.RateButton));
        Tap(L.MenuButton);
        Assert.Null(Engine.Find(L.RateButton));
    }

    [Fact]
    public void EveryMenuVisitDrawsTheKindOfTheNextOrderAndRemovesALeftOverOrderRecord()
    {
        // A set keeps each kind once, so the order of the draws does not matter; after 12 visits
        // it must hold exactly 1, 2 and 3.
        var drawn = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            var record = Engine.CreateObject(KeptNames.OrderRecord);
            // Kept objects survive a scene load, so the record's end proves that the menu removed
            // it.
            Engine.Scenes.KeepAcrossLoads(record);
            Open(SceneNames.MainMenu);
            Assert.False(record.IsAlive());
            drawn.Add(GameManager.Instance._G_Random_Scene);
        }
        Assert.Equal([1, 2, 3], drawn.Order());
    }

    [Fact]
    public void TheKitchenStartsANewMealAndShowsTheMealsMadeSoFar()
    {
        var gm = GameManager.Instance;
        gm._G_Burger_Scene = gm._G_Fries_Scene = gm._G_Juice_Scene = 1;
        Engine.Prefs.SetFloat(saved_keys.SpriteFillAmount, 0.35f);
        Open(SceneNames.Kitchen);
        Assert.Equal((0, 0, 0), (gm._G_Burger_Scene, gm._G_Fries_Scene, gm._G_Juice_Scene));
        Assert.False(Engine.Input.MultiTouchEnabled);
        var meals = Engine.Find(KitchenLayout.MealFill)!.GetComponent<Image>()!;
        var warmUp = Engine.Find(KitchenLayout.BurgerFill)!.GetComponent<Image>()!;
        Assert.Equal(0.35f, meals.FillAmount);
        // The two bars must stay apart: after two seconds the burger bar has filled to 1 while the
        // meal bar still shows the saved 0.35.
        Host.AdvanceSeconds(2f);
        Assert.Equal(0.35f, meals.FillAmount);
        Assert.Equal(1f, warmUp.FillAmount);
    }

    [Fact]
    public void FiveCoinsFlyToTheCoinBarEveryTimeTheKitchenOpens()
    {
        Open(SceneNames.Kitchen);
        // The total in GameManager has the five coins as soon as the scene is open; the saved
        // total is checked only after four seconds.
        Assert.Equal(saved_keys.TotalCoin_FirstStart + 5, GameManager.Instance._TotalEarnCoin);
        Host.AdvanceSeconds(4f);
        Assert.Equal(saved_keys.TotalCoin_FirstStart + 5, Engine.Prefs.GetInt(saved_keys.TotalCoin));
    }
}
