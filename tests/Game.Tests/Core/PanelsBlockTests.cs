using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;
using O = PipKitchen.Game.Scenes.Orders.OrderLayout;

namespace PipKitchen.Game.Tests.Core;

/// <summary>Every panel, pop-up and gate of the game, opened the way a child gets there: it dims the screen and no press gets past it.</summary>
public sealed class PanelsBlockTests : GameRun
{
    public static TheoryData<string> Panels() =>
    [
        L.ConsentPanel, L.RatePopUp, L.ExitPopUp, L.MoreAppsPage, "Loading",
        BurgerLevelsSceneBuilder.UnlockPopUp, DrinkSceneBuilder.OrangeItem + "_PopUp", O.Notice,
        LevelCompleteLayout.Canvas, O.ComparePopUp, "Star_Pop_Up",
    ];

    [Theory]
    [MemberData(nameof(Panels))]
    public void An_open_panel_dims_the_screen_takes_every_press_and_keeps_clear_of_the_strip(string panel)
    {
        var scope = OpenPanel(panel);
        Host.StepFrames(2);

        ScriptedPointer.ToScreen(Engine, Vector3.Zero); // lays the canvases out, as a frame's draw would
        var cover = scope.GetComponentsInChildren<ScreenCoverLayer>();
        Assert.Contains(cover, c => c.GameObject.ActiveInHierarchy && c.GetComponent<Image>() is { Color.A: >= 0.3f, RaycastTarget: true });
        // The back key and the ad strip's shade find the open panel this way.
        Assert.True(ScreenCover.TopOpen(Engine) is not null, panel + " is not found as the open panel");
        for (var x = 0; x <= 1280; x += 40)
            for (var y = 0; y <= 720; y += 40)
            {
                var hit = Engine.Input.TopmostAt(new Vector2(x, y));
                Assert.True(hit is not null && (hit == scope || hit.Transform.IsChildOf(scope.Transform)),
                    "a press at (" + x + ", " + y + ") reaches " + (hit?.Name ?? "nothing") + " beneath " + panel);
            }
        // What the panel asks the child to press or read sits above the ad strip's band, and no two of its buttons share a press.
        var problems = LayoutCheck.Problems(Engine, overlaps: true, within: scope.Transform);
        Assert.True(problems.Count == 0, panel + ":\n" + string.Join("\n", problems));
    }

    /// <summary>Opens the panel as a child would and returns the object that holds all of it.</summary>
    private GameObject OpenPanel(string panel)
    {
        switch (panel)
        {
            case L.ConsentPanel:
                Engine.Prefs.DeleteKey(saved_keys.PrivacyPolicy);
                Engine.Prefs.DeleteKey(saved_keys.privacy);
                Open(SceneNames.MainMenu);
                break;
            case L.RatePopUp:
                Open(SceneNames.MainMenu);
                Back();
                break;
            case L.ExitPopUp:
                Engine.Prefs.SetInt(saved_keys.rateus, 1);
                Open(SceneNames.MainMenu);
                Back();
                break;
            case L.MoreAppsPage:
                Open(SceneNames.MainMenu);
                Tap(M.MenuButton);
                Tap(M.MoreGamesButton);
                break;
            case "Loading":
                Open(SceneNames.MainMenu);
                Tap(M.PlayButton);
                return Engine.Find(LoadingPanelLayout.Panel) ?? Engine.Find("New_Loading_Panel") ?? throw new Xunit.Sdk.XunitException("no loading panel");
            case BurgerLevelsSceneBuilder.UnlockPopUp:
                Engine.Prefs.SetInt(saved_keys.Lock_Level, 1);
                Open(SceneNames.BurgerLevels);
                Tap(LevelSelectionLayout.BurgerLock(5));
                break;
            case DrinkSceneBuilder.OrangeItem + "_PopUp":
                Open(SceneNames.Drink);
                Tap("Flavour_Orange");
                break;
            case O.Notice:
                Engine.Prefs.SetInt(saved_keys.level_Val, 3);
                GameManager.Instance._G_Random_Scene = 1;
                Open(SceneNames.OrderSandwich);
                Tap(O.Telephone);
                Host.AdvanceSeconds(1.2f);
                Tap(O.AcceptButton);
                break;
            case LevelCompleteLayout.Canvas:
                PlayUntilShown("levels:0-0", LevelCompleteLayout.PopUp, 200f);
                break;
            case O.ComparePopUp:
            case "Star_Pop_Up":
                PlayUntilShown("orders:1", panel, 400f);
                break;
        }
        return Engine.Find(panel) ?? throw new Xunit.Sdk.XunitException(panel + " did not open in " + Engine.Scenes.ActiveSceneName);
    }

    private void Back()
    {
        Host.Pointer.PressBack();
        Host.StepFrames(3);
    }

    /// <summary>Plays the route until the named object shows, then takes the finger off.</summary>
    private void PlayUntilShown(string route, string name, float maxSeconds)
    {
        if (Engine.Find(name) is not null) return;
        Open(SceneNames.MainMenu);
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route);
        for (var frame = 0; frame < maxSeconds * 60 && !run.IsOver && Engine.Find(name) is null; frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        run.Stop("the panel is open");
        Host.Pointer.Release();
        Host.StepFrames(2);
    }
}
