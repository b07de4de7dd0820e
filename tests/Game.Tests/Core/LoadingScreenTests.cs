/*
 * Drives the loading screen from the main menu and checks when it lets the next scene open.
 * StartLoading shows the panel, sets the static target scene and enables the handler, after which
 * tests advance simulated time and tap. A tap is ignored at about 4.5 seconds and accepted at
 * about 6; without one the scene opens at about 20. The banner test repeats these steps on a menu
 * of its own that holds a recording banner control.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Shell.LoadingPanelLayout;

namespace PipKitchen.Game.Tests.Core;

public sealed class LoadingScreenTests : GameRun
{
    private LoadingHandeler_ZUN Handler => Engine.FindObjectOfType<LoadingHandeler_ZUN>()!;

    /// <summary>Opens the menu and starts the loading screen towards the Kitchen; returns when the load is held at 90 %.</summary>
    private void StartLoading(string scene = SceneNames.Kitchen)
    {
        Open(SceneNames.MainMenu);
        var panel = MianScene_script.ins!.Loading_Panel!;
        panel.SetActive(true);
        // The target is set before the handler is enabled, so the handler cannot start with a name
        // left from elsewhere.
        LoadingHandeler_ZUN.sceneName = scene;
        panel.GetComponent<LoadingHandeler_ZUN>()!.Enabled = true;
        Host.StepFrames(3);
    }

    /// <summary>
    /// Steps no frames itself, unlike Tap, so the caller must step before reading the result.
    /// </summary>
    private void TapPanel() => Host.Pointer.TapObject(Engine, Engine.Find(L.Panel)!);

    [Fact]
    public void TheBarReadsFullWhileTheSceneWaitsAndATapBeforeFiveSecondsDoesNothing()
    {
        StartLoading();
        Assert.Equal(1f, Handler.progress);
        Assert.Equal("100%", Engine.Find(L.Percent)!.GetComponent<Text>()!.Content);
        Assert.Equal(1f, Engine.Find(L.Bar)!.GetComponent<Image>()!.FillAmount);
        Host.AdvanceSeconds(4.5f);
        TapPanel();
        Host.StepFrames(5);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.Null(Engine.Find(L.TapToContinue));
    }

    [Fact]
    public void ATapAfterSixSecondsGoesOnAtOnce()
    {
        StartLoading();
        Host.AdvanceSeconds(6f);
        Assert.NotNull(Engine.Find(L.TapToContinue));
        Assert.Null(Engine.Find(L.Loading));
        TapPanel();
        Host.StepFrames(3);
        Assert.Equal(SceneNames.Kitchen, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void WithoutATapTheNextSceneOpensTwentySecondsAfterTheLoadWasReady()
    {
        StartLoading();
        // With the three frames from StartLoading this is about 19.85 s, just short of the limit;
        // the next 0.4 s takes it to about 20.25 s.
        Host.AdvanceSeconds(19.8f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Host.AdvanceSeconds(0.4f);
        Assert.Equal(SceneNames.Kitchen, Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AnUnknownSceneLeavesTheChildInTheSceneInsteadOfBehindThePanel()
    {
        StartLoading("No_Such_Scene");
        Assert.Null(Engine.Find(L.Panel));
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        // Exactly one error is expected: the failed load must be logged, but not again on later
        // frames.
        Assert.Equal(1, Engine.Log.ErrorCount);
    }

    [Fact]
    public void TheBannerIsHiddenWhileTheScreenShowsAndShownAgainOnTheWayOut()
    {
        // This first object only gives the variable a value; the scene builder replaces it with
        // the component that is really called.
        var banner = new BannerSwitch();
        Engine.Scenes.Register("Menu_With_Banner", 90, e =>
        {
            MainMenuSceneBuilder.Build(e);
            banner = e.CreateObject("Ads").AddComponent<BannerSwitch>();
        });
        Open("Menu_With_Banner");
        var panel = MianScene_script.ins!.Loading_Panel!;
        panel.SetActive(true);
        LoadingHandeler_ZUN.sceneName = SceneNames.Kitchen;
        panel.GetComponent<LoadingHandeler_ZUN>()!.Enabled = true;
        Host.StepFrames(3);
        // Comparing the whole list also catches a repeated hide or an early show, which checking
        // the last call would miss.
        Assert.Equal(["hide"], banner.Calls);
        Host.AdvanceSeconds(6f);
        TapPanel();
        Host.StepFrames(3);
        Assert.Equal(["hide", "show"], banner.Calls);
    }

    private sealed class BannerSwitch : Behaviour, IBannerControl
    {
        public readonly List<string> Calls = new();
        public bool BannersOn => true;
        public void ShowBanner() => Calls.Add("show");
        public void HideBanner() => Calls.Add("hide");
    }
}
