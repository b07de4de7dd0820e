/*
 * Puts each overlay above a full-screen scene button on a headless engine, so a press that slips
 * through has something to land on. A test opens its overlay, steps until it is up, asks the input
 * system for the topmost object over a grid of points, then presses back and looks at the
 * overlay's state. xUnit makes a new instance for each test, so the host is fresh every time and
 * Dispose ends it.
 */
using System.Numerics;
using PipKitchen.Desktop.Ads;
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Desktop.Tests.Services;

/// <summary>The desktop's own overlays over a scene with a button everywhere: the demo ad and the grown-up gate take every press, and the back key closes them as their close would.</summary>
public sealed class OverlaysTests : IDisposable
{
    private readonly HeadlessHost _host = new(assetsDirectory: RepoPaths.Assets);

    public void Dispose() => _host.Dispose();

    private GameEngine Engine => _host.Engine;

    /// <summary>A scene whose one button fills the screen, with the back key every scene has.</summary>
    private void SceneUnderneath()
    {
        var camera = Engine.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var canvas = Engine.CreateUIObject("Scene_Canvas");
        canvas.AddComponent<Canvas>();
        var scene = Engine.CreateUIObject("Scene_Button", canvas.Transform);
        scene.AddComponent<Image>();
        scene.AddComponent<Button>();
        // Larger than the 1280 by 720 screen both ways, so the scene can take a press at every
        // grid point if the overlay lets it.
        scene.RectTransform!.SizeDelta = new Vector2(4000, 4000);
        BackKey.AddTo(Engine);
        _host.Step();
    }

    private void AssertEveryPressLandsIn(string overlay)
    {
        ScriptedPointer.ToScreen(Engine, Vector3.Zero);
        var root = Engine.Find(overlay)!.Transform;
        // Both loops include their end value, so 33 columns by 19 rows give 627 points, the
        // screen's edges among them. Any object under the overlay's root may catch the press.
        for (var x = 0; x <= 1280; x += 40)
            for (var y = 0; y <= 720; y += 40)
            {
                var hit = Engine.Input.TopmostAt(new Vector2(x, y));
                Assert.True(hit is not null && hit.Transform.IsChildOf(root), "a press at (" + x + ", " + y + ") reaches " + (hit?.Name ?? "nothing"));
            }
    }

    private void Back()
    {
        // The frames after the press give the overlay time to react before the caller looks at it.
        _host.Pointer.PressBack();
        _host.StepFrames(3);
    }

    [Fact]
    public void A_house_ad_takes_every_press_and_the_back_key_closes_it_only_once_its_close_button_shows()
    {
        var ads = DemoAds.Create(Engine, new DemoAdOptions { Fill = 1, LatencySeconds = 0.5, CloseAfterSeconds = 3f });
        SceneUnderneath();
        var ad = ads.Networks.Admob.CreateInterstitial("unit");
        ad.LoadAd(AdmobRequest.ChildDirected());
        // Outlasts the 0.5 s latency, so the ad is loaded before Show.
        _host.AdvanceSeconds(0.6f);
        ad.Show();
        _host.Step();
        AssertEveryPressLandsIn(DemoAdStage.ObjectName);

        // Too early: the 3 s before closing have not passed, so the ad must stay. The 3.2 s
        // further down outlast them.
        Back();
        Assert.Equal(DemoAdDisplay.HouseAd, ads.Stage.Showing);
        _host.AdvanceSeconds(3.2f);
        Back();
        Assert.Equal(DemoAdDisplay.None, ads.Stage.Showing);
    }

    [Fact]
    public void The_grown_up_gate_takes_every_press_and_the_back_key_closes_it_without_opening_the_link()
    {
        var starter = new RecordingStarter();
        // With the recording starter in place, an opened link would show up in its list instead of
        // starting a program.
        var platform = DesktopPlatform.Create(Engine, new GameSettings(), headless: true, starter);
        platform.Install(Engine, DateTime.UtcNow);
        var services = GameServices.Install(Engine, platform.Platform, null);
        GrownUpGateRig.Install(Engine);
        SceneUnderneath();
        services.OpenLink("https://127.0.0.1/privacy");
        _host.StepFrames(2);
        AssertEveryPressLandsIn(GrownUpGateLayout.Root);

        Back();
        Assert.False(GrownUpGate.Of(Engine)!.IsOpen);
        // A closed gate alone would not prove much, since it could also have closed by letting the
        // link through.
        Assert.Empty(starter.Started);
    }
}
