using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Promo;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// The loading screen every scene that changes scene through it carries: a full-screen panel (hidden until
/// used) with the progress bar, the percentage, a bouncing chef while it loads and "tap to play" once ready.
/// The whole panel is its button. Its handler starts switched off; callers switch it on.
/// </summary>
public static class LoadingPanelKit
{
    /// <summary>
    /// The panel is a screen cover (in its own colour, past the picture's edges on a wide window) with the
    /// loading picture over it; presses on either reach the panel's own button.
    /// </summary>
    public static void LoadingPicture(GameEngine engine, Transform panel)
    {
        ScreenCover.Apply(panel.GameObject, Palette.Cream);
        var picture = engine.CreateUIObject(panel.GameObject.Name + "_Picture", panel);
        picture.Transform.SetAsFirstSibling();
        picture.RectTransform!.SizeDelta = new Vector2(1280, 720);
        picture.AddComponent<Image>().Sprite = engine.Sprites.Get("Loading_Panel");
    }

    public static GameObject Add(GameEngine engine, Transform canvas)
    {
        var panel = engine.CreateUIObject(LoadingPanelLayout.Panel, canvas);
        panel.RectTransform!.Stretch();
        // Its own block above the scene's ambient sparkles, below the twinkles of a tap.
        var layer = panel.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingLayerName = "UI";
        layer.SortingOrder = 55;
        LoadingPicture(engine, panel.Transform);
        var button = panel.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        var handler = panel.AddComponent<LoadingHandeler_ZUN>();
        handler.sceneUnloking = SceneUnlocking.FromSceneString;
        handler.Enabled = false;
        button.OnClick.AddListener(handler.LoadNextScene);
        TouchSparkles.Attach(panel);

        var chef = Ui.Picture(engine, panel.Transform, "Loading_Chef", "Chef_Pip", new Vector2(0, 60), 0.9f);
        chef.GameObject.AddComponent<FloatBob>().Height = 24f;

        Ui.Picture(engine, panel.Transform, "Loading_Bar_Frame", "Progress_Bar_Frame", new Vector2(0, -215));
        var fill = Ui.Picture(engine, panel.Transform, LoadingPanelLayout.Bar, "Progress_Bar_Fill", new Vector2(0, -215));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        handler.slider = fill;
        handler.sliderText = Ui.Label(engine, panel.Transform, LoadingPanelLayout.Percent, GameTexts.Of(engine).Format("percent", "0"), new Vector2(0, -215), new Vector2(300, 44), 30, Palette.Cream);

        var loading = Ui.Group(engine, panel.Transform, LoadingPanelLayout.Loading, new Vector2(0, -150), new Vector2(600, 70));
        Ui.Label(engine, loading.Transform, "Loading_Text", GameTexts.Of(engine, "loading.cooking"), Vector2.Zero, new Vector2(600, 70), 44, Palette.Outline);
        handler.loadingObject = loading;

        var tap = Ui.Group(engine, panel.Transform, LoadingPanelLayout.TapToContinue, new Vector2(0, -150), new Vector2(600, 70));
        tap.AddComponent<IdlePulse>().Amount = 0.1f;
        handler.tapToContinue = Ui.Label(engine, tap.Transform, "Tap_Text", GameTexts.Of(engine, "loading.tap"), Vector2.Zero, new Vector2(600, 70), 50, Palette.Tomato);
        Ui.Picture(engine, tap.Transform, "Tap_Hand", "Hint_Hand", new Vector2(230, -20), 0.6f).GameObject.AddComponent<FloatBob>();
        tap.SetActive(false);
        handler.TapToContinueObject = tap;

        LoadingPromoKit.Add(engine, panel.Transform);
        panel.SetActive(false);
        return panel;
    }
}
