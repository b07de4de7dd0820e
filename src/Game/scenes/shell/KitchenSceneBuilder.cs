using System.Numerics;
using PipKitchen.Game.Ads;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using L = PipKitchen.Game.Scenes.Shell.KitchenLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// "Main_Selection", the Kitchen: cook a whole meal, one dish at a time. Three big dish buttons, the two
/// meal bars (the kitchen warming up, and the meals made so far), the coin bar that five coins fly to,
/// Chef Pip, and the home button.
/// </summary>
public static class KitchenSceneBuilder
{
    /// <summary>How fast the warming-up bar fills, per second.</summary>
    public const float WarmUpPerSecond = 0.5f;

    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, "Bg_Kitchen");
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);

        var banner = Ui.Picture(engine, c, "Kitchen_Banner", "Level_Banner", new Vector2(0, 215), 0.75f);
        Ui.Label(engine, banner.Transform, "Kitchen_Title", GameTexts.Of(engine, "kitchen.title"), Vector2.Zero, new Vector2(360, 80), 50, Palette.Cream);

        var kitchen = Ui.Group(engine, c, "Main_Selection", new Vector2(0, -150));
        var selection = kitchen.AddComponent<Main_Selection>();
        selection.LoadingTime = WarmUpPerSecond;

        DishButton(engine, c, L.BurgerButton, "Kitchen_Burger", GameTexts.Of(engine, "kitchen.burger"), -330, selection.Burger_Btn);
        DishButton(engine, c, L.FriesButton, "Kitchen_Fries", GameTexts.Of(engine, "kitchen.fries"), 0, selection.Fries_Btn);
        DishButton(engine, c, L.DrinkButton, "Kitchen_Drink", GameTexts.Of(engine, "kitchen.drink"), 330, selection.Juice_Btn);

        selection.Burger_Fill = MealBar(engine, c, L.BurgerFill, new Vector2(-175, -240), "Progress_Bar_Fill");
        selection.Loading_Bar_Front_Image = MealBar(engine, c, L.MealFill, new Vector2(215, -240), "Skill_Bar_Fill");

        var wallet = CoinBarKit.Add(engine, c);
        Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(-520, -180), 0.55f).GameObject.AddComponent<FloatBob>();

        var home = engine.CreateObject("Home", c);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(560, -215), homeButton._Home_Main, 0.8f, pulse: false);
        CoinBarKit.AddFlyingLayer(engine, c, wallet);
        AdCallPoint.Add(engine, c, Adspref.Selection);
    }

    private static void DishButton(GameEngine engine, Transform canvas, string name, string sprite, string caption, float x, Action onClick)
    {
        var button = Ui.PictureButton(engine, canvas, name, sprite, new Vector2(x, -20), onClick, 0.8f);
        Ui.Caption(engine, button.Transform.Parent!, name + "_Label", caption, new Vector2(0, -150), 0.9f);
    }

    /// <summary>A meal bar: its frame with a fill over the trough, filling from the left.</summary>
    private static Image MealBar(GameEngine engine, Transform canvas, string name, Vector2 at, string fillSprite)
    {
        const float scale = 0.8f;
        var frame = Ui.Picture(engine, canvas, name + "_Frame", "Meal_Bar", at, scale);
        // The trough is x 76-406, y 22-60 of the 420 × 80 frame.
        var fill = Ui.Picture(engine, frame.Transform, name, fillSprite, new Vector2(31f * scale, -1f * scale));
        fill.RectTransform!.SizeDelta = new Vector2(326f, 34f) * scale;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
