/*
 * Tests the home buttons, the splash, the loading bar and the toolkit button, mostly by putting
 * one component on a bare object instead of playing a whole scene. Calls that change scene only
 * ask for it, so a Host.Step follows before the active scene or the surviving objects are read.
 * GameManager's fields and the saved prefs carry the results from one scene to the next.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

public sealed class ShellPiecesTests : GameRun
{
    /// <summary>
    /// Sets each flag to 1, so that a flag an operation clears stands out as 0.
    /// </summary>
    private static void SetAllMealFlags(GameManager gm)
    {
        gm._G_Machine = gm._G_Eat = gm._Generate = 1;
        gm._G_Burger_Scene = gm._G_Fries_Scene = gm._G_Juice_Scene = 1;
    }

    /// <summary>
    /// The order of the fields here must match the expected strings of the test below. For example,
    /// 100111 means that only eat and generate were cleared.
    /// </summary>
    private static string Flags(GameManager gm)
        => $"{gm._G_Machine}{gm._G_Eat}{gm._Generate}{gm._G_Burger_Scene}{gm._G_Fries_Scene}{gm._G_Juice_Scene}";

    [Theory]
    // Flags in the order machine, eat, generate, burger, fries, juice. Any scene change closes eating and placing.
    [InlineData(nameof(Home_Btn), nameof(Home_Btn._Home_Btn_Selection), "000000", SceneNames.MainMenu)]
    [InlineData(nameof(Home_Btn), nameof(Home_Btn._Home_Main), "100111", SceneNames.MainMenu)]
    [InlineData(nameof(Home_Btn), nameof(Home_Btn.Test), "100111", SceneNames.Kitchen)]
    [InlineData(nameof(Home_Btn_Fries), nameof(Home_Btn_Fries._Home_Btn_Selection), "000101", SceneNames.Splash)]
    [InlineData(nameof(Home_Btn_Fries), nameof(Home_Btn_Fries._Home_Main), "000001", SceneNames.Splash)]
    [InlineData(nameof(Home_Btn_Fries), nameof(Home_Btn_Fries.Test), "100111", SceneNames.Kitchen)]
    public void HomeButtonsResetTheirFieldsAndGoWhereTheySay(string component, string operation, string flagsAfter, string sceneAfter)
    {
        // Starting in Splash lets the rows that expect Splash show that their operation led to no
        // other scene.
        Open(SceneNames.Splash);
        var button = Engine.CreateObject("Button");
        button.AddComponent(component == nameof(Home_Btn) ? typeof(Home_Btn) : typeof(Home_Btn_Fries));
        // Done after Open because a scene change clears the eat and generate flags.
        SetAllMealFlags(GameManager.Instance);
        // Calls the method by its name, which is why the rows pass nameof values.
        button.SendMessage(operation);
        Host.Step();
        Assert.Equal(flagsAfter, Flags(GameManager.Instance));
        Assert.Equal(sceneAfter, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheMealTestButtonsCountAMealEachAndTheFriesHomeClearsTheCarriedMeal()
    {
        var carried = new[] { "All_Burger", "Boxes_Active", "Glass_Active" }.Select(n => Engine.CreateObject(n)).ToArray();
        // Kept objects outlive the two kitchen loads below, so they can vanish only when
        // _Home_Main removes them.
        foreach (var c in carried) Engine.Scenes.KeepAcrossLoads(c);
        Open(SceneNames.Kitchen);
        var fries = Engine.CreateObject("Fries_Home").AddComponent<Home_Btn_Fries>();
        fries.Test();
        Host.Step();
        // Made anew because the previous button belonged to the scene that the last step replaced.
        Engine.CreateObject("Home").AddComponent<Home_Btn>().Test();
        Host.Step();
        // Two Test calls, one on each kind of button, add 0.05 each; comparing to five decimals
        // allows for float rounding.
        Assert.Equal(0.1f, Engine.Prefs.GetFloat(saved_keys.SpriteFillAmount), 5);
        Assert.All(carried, c => Assert.True(c.IsAlive()));
        Engine.CreateObject("Fries_Home").AddComponent<Home_Btn_Fries>()._Home_Main();
        Host.Step();
        Assert.All(carried, c => Assert.False(c.IsAlive()));
    }

    [Fact]
    public void TheSplashNamesEveryPictureOfItsFirstFrame()
    {
        Engine.Scenes.Load(SceneNames.Splash);
        // Builds the queued scene at once, so the pictures are read as they stand before time has
        // moved the splash on.
        Engine.Scenes.ApplyPendingNow();
        // OfType drops the nulls left by objects without an Image or a sprite, so only real
        // pictures are compared.
        var shown = Engine.EnumerateActive().Select(o => o.GetComponent<Image>()?.Sprite).OfType<Sprite>().Select(s => s.Name).Distinct().ToList();
        Assert.NotEmpty(shown);
        // A picture missing from the list is read on the drawing thread in the first frame, a start-up stall.
        Assert.Empty(shown.Except(Scenes.Shell.SplashSceneBuilder.FirstFrameArt));
        // The check the other way round: a name in the list that matches no sprite, such as a
        // misspelt one, fails with that name as the message.
        Assert.All(Scenes.Shell.SplashSceneBuilder.FirstFrameArt, name => Assert.True(Engine.Sprites.Contains(name), name));
    }

    [Fact]
    public void TheSplashOpensTheMenuAfterThreeSeconds()
    {
        Open(SceneNames.Splash);
        // The two waits bracket the limit: at 2.9 seconds the splash must still show, at 3.1 the
        // menu must be open.
        Host.AdvanceSeconds(2.9f);
        Assert.Equal(SceneNames.Splash, Engine.Scenes.ActiveSceneName);
        Host.AdvanceSeconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheLoadingBarCountsWholePercentsAndOpensItsSceneOnceWhenFull()
    {
        Text? percent = null;
        // A small scene with just the bar and the text that LoadingScene is given. The builder
        // runs when the scene opens, so percent is null until then.
        Engine.Scenes.Register("Bar", 90, e =>
        {
            var obj = e.CreateUIObject("Bar_Scene");
            obj.AddComponent<Canvas>();
            var bar = e.CreateUIObject("Bar", obj.Transform).AddComponent<Image>();
            percent = e.CreateUIObject("Percent", obj.Transform).AddComponent<Text>();
            var scene = obj.AddComponent<LoadingScene>();
            scene.LoadingBar = bar;
            scene.percentageText = percent;
        });
        Open("Bar");
        Host.AdvanceSeconds(1f);
        // Digits only: a percent sign, a decimal point or an empty text would fail.
        Assert.Matches("^[0-9]+$", percent!.Content);
        // A timeout gives an empty string, which cannot equal the menu's name, so waiting in vain
        // fails the test.
        Assert.Equal(SceneNames.MainMenu, Host.RunUntil(() => Engine.Scenes.ActiveSceneName != "Bar", 3f) ? Engine.Scenes.ActiveSceneName : "");
        Assert.Equal(1, LoadingScene.loadNumber);
    }

    [Fact]
    public void ATappedToolkitButtonIsRecordedBeforeItsMessageArrives()
    {
        Open(SceneNames.Splash);
        var target = Engine.CreateObject("Table");
        var seen = target.AddComponent<SeenAtMessage>();
        var button = Engine.CreateObject("Cheese_Btn");
        // The pointer finds the button through this collider, so without it the tap would hit
        // nothing.
        button.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(2, 2, 1);
        var tk = button.AddComponent<ToolkitButton>();
        tk.Target = target;
        tk.OnClickMessage = nameof(SeenAtMessage.Chosen);
        Host.Step();
        Host.Pointer.TapObject(Engine, button);
        Host.StepFrames(3);
        Assert.Same(button, seen.Recorded);
    }

    /// <summary>
    /// Copies GameManager's recorded object at the moment the message arrives. If the message came
    /// before the recording, the copy would not be the tapped button.
    /// </summary>
    private sealed class SeenAtMessage : Behaviour
    {
        public GameObject? Recorded;
        public void Chosen() => Recorded = GameManager.Instance.Tk_2d_Obj;
    }
}
