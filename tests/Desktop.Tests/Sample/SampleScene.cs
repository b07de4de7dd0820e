/*
 * Builds a demonstration kitchen scene in code, with looping animation and no input handling of
 * its own. SampleGame.Install calls Register, which hands the engine the scene's name, its builder
 * and its sprite list, and then names the scene as the first to show. When the scene is loaded,
 * Build creates the camera, the world sprites, a canvas with its images and texts, and last a
 * particle effect. The three helpers create and place one object each, and Build attaches endless
 * tweens to some of the results.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Sample;

/// <summary>
/// A stand-in scene that exercises the window until the game's own scenes are installed: a kitchen
/// backdrop, a row of buttons and counters, the title text, a bouncing play button, a filling bar,
/// a radial fill and a spray of sparkles.
/// </summary>
public static class SampleScene
{
    /// <summary>
    /// SampleTour compares the active scene's name with this and fails its run when they still
    /// differ after 30 frames, so registration, first scene and tour must share this constant.
    /// </summary>
    public const string Name = "Sample_Kitchen";

    /// <summary>
    /// Holds every sprite name that Build uses, including the three that appear only in the
    /// particle preset. Keep the two in step when adding or removing a picture.
    /// </summary>
    public static readonly string[] Art =
    [
        "Bg_Kitchen", "Title_Pips_Kitchen_Badge", "Btn_Play", "Btn_Home", "Btn_Sound_On", "Btn_Menu", "Coin_Bar",
        "Coin", "Star", "Star_Empty", "Progress_Bar_Frame", "Progress_Bar_Fill", "Level_Button", "Lock", "Chef_Pip",
        "Fx_Sparkle", "Fx_Star", "Fx_Confetti_Rect",
    ];

    /// <summary>
    /// Build is passed as a delegate, so registering creates no objects.
    /// </summary>
    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, 0, Build, Art);

    private static void Build(GameEngine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#fff4dc");

        Sprite(engine, "Backdrop", "Bg_Kitchen", Vector3.Zero, "Background");
        var chef = Sprite(engine, "Chef", "Chef_Pip", new Vector3(-4.2f, -0.9f, 0), "Items");
        // The chef starts at y -0.9 and rises to -0.75, so he sways by 0.15 units, and a full
        // up-and-down cycle takes 1.8 seconds.
        engine.Tweens.MoveY(chef, -0.75f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);

        var canvasObject = engine.CreateUIObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var root = canvasObject.Transform;

        UiImage(engine, root, "Title", "Title_Pips_Kitchen_Badge", new Vector2(0, 215));
        UiText(engine, root, "Title Text", "Pip's Kitchen", new Vector2(0, 222), new Vector2(520, 110), 72, Color.FromHex("#fff4dc"));
        UiImage(engine, root, "Coins", "Coin_Bar", new Vector2(-440, 300));
        UiImage(engine, root, "Coin", "Coin", new Vector2(-555, 300));
        UiText(engine, root, "Coins Text", "1250", new Vector2(-406, 300), new Vector2(220, 46), 40, Color.FromHex("#4a2c1a"));

        var play = UiImage(engine, root, "Play", "Btn_Play", new Vector2(0, -75));
        // Scale and height are tweened separately, with cycles of 0.9 and 1.2 seconds, so the
        // combined motion repeats every 3.6 seconds. SampleTour taps a fixed screen point for this
        // button, so moving it means changing that point too.
        engine.Tweens.ScaleXY(play, 1.12f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        engine.Tweens.MoveAnchoredY(play, -55f, 0.6f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.PingPong);

        UiImage(engine, root, "Home", "Btn_Home", new Vector2(-560, -290));
        UiImage(engine, root, "Sound", "Btn_Sound_On", new Vector2(560, 290));
        UiImage(engine, root, "Menu", "Btn_Menu", new Vector2(560, -290));

        // The x positions come out as -90, 0 and 90; the first two stars are full and the third is
        // empty.
        for (var i = 0; i < 3; i++)
            UiImage(engine, root, "Star " + i, i < 2 ? "Star" : "Star_Empty", new Vector2(-90 + i * 90, 48));

        UiImage(engine, root, "Bar Frame", "Progress_Bar_Frame", new Vector2(0, -210));
        var fill = UiImage(engine, root, "Bar Fill", "Progress_Bar_Fill", new Vector2(0, -210)).GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar must be empty before the tween is made, because the tween runs from the current
        // amount to 1. With LoopType.Restart it jumps back to empty every 3 seconds.
        fill.FillAmount = 0f;
        engine.Tweens.Fill(fill, 1f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        UiText(engine, root, "Bar Text", "Cooking...", new Vector2(0, -268), new Vector2(400, 40), 30, Color.FromHex("#4a2c1a"));

        var level = UiImage(engine, root, "Level", "Level_Button", new Vector2(420, -40));
        var levelImage = level.GetComponent<Image>()!;
        levelImage.Type = ImageType.Filled;
        levelImage.FillMethod = FillMethod.Radial360;
        levelImage.FillOrigin = 2;
        // Ends at 0.05 rather than 0, so a thin slice of the button is left at the turning point.
        engine.Tweens.Fill(levelImage, 0.05f, 2.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        UiText(engine, root, "Level Text", "7", new Vector2(420, -37), new Vector2(80, 80), 54, Color.FromHex("#4a2c1a"));
        UiImage(engine, root, "Lock", "Lock", new Vector2(560, -40));

        var sparkles = engine.CreateObject("Sparkles");
        sparkles.Transform.Position = new Vector3(0, -0.75f, 0);
        var effect = sparkles.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = true;
        // At 24 sparkles a second living 0.8 to 1.6 seconds, about 29 are alive at a time, and no
        // more than about 38.
        effect.Preset = new ParticlePreset
        {
            Name = "sample sparkles",
            RatePerSecond = 24,
            Loop = true,
            Duration = 2f,
            LifetimeMin = 0.8f, LifetimeMax = 1.6f,
            SpeedMin = 1.2f, SpeedMax = 2.6f,
            SpreadDegrees = 360f,
            Gravity = 1.5f,
            StartSize = 0.32f, EndSize = 0.08f,
            Colors = [Color.FromHex("#ffc93c"), Color.FromHex("#ff8fb1"), Color.FromHex("#6ec6f0").WithAlpha(0)],
            RotationSpeedMin = -180, RotationSpeedMax = 180,
            Sprites = ["Fx_Sparkle", "Fx_Star", "Fx_Confetti_Rect"],
            SortingLayer = "Popup",
        };
        // Comes after the preset is assigned, so the effect has its settings when it starts.
        effect.Play();
    }

    /// <summary>
    /// Places a sprite in world units and returns its object, so that the caller can animate it as
    /// Build does with the chef.
    /// </summary>
    private static GameObject Sprite(GameEngine engine, string name, string sprite, Vector3 at, string layer)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = engine.Sprites.Get(sprite);
        r.SortingLayerName = layer;
        return o;
    }

    /// <summary>
    /// Places an image on the canvas at its sprite's own size. The returned object always carries
    /// an Image, which is why Build can fetch that component without a null check.
    /// </summary>
    private static GameObject UiImage(GameEngine engine, Transform parent, string name, string sprite, Vector2 at)
    {
        var o = engine.CreateUIObject(name, parent);
        var image = o.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get(sprite);
        // Needs the sprite set first, since the size is taken from it.
        image.SetNativeSize();
        o.RectTransform!.AnchoredPosition = at;
        return o;
    }

    /// <summary>
    /// Text has no sprite to take a size from, so the caller gives the box. The content is centred
    /// in it.
    /// </summary>
    private static void UiText(GameEngine engine, Transform parent, string name, string content, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var o = engine.CreateUIObject(name, parent);
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlign.MiddleCenter;
        o.RectTransform!.SetSize(size.X, size.Y);
        o.RectTransform.AnchoredPosition = at;
    }
}
