using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Shell.KitchenLayout;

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
        SoundManagerRig.Add(engine);

        var banner = Ui.Picture(engine, c, "Kitchen_Banner", "Level_Banner", new Vector2(0, 285), 0.85f);
        Ui.Label(engine, banner.Transform, "Kitchen_Title", "Cook a meal!", Vector2.Zero, new Vector2(360, 80), 50, Palette.Cream);

        var kitchen = Ui.Group(engine, c, "Main_Selection", new Vector2(0, -150));
        var selection = kitchen.AddComponent<Main_Selection>();
        selection.LoadingTime = WarmUpPerSecond;

        DishButton(engine, c, L.BurgerButton, "Kitchen_Burger", "Burger", -330, selection.Burger_Btn);
        DishButton(engine, c, L.FriesButton, "Kitchen_Fries", "Fries", 0, selection.Fries_Btn);
        DishButton(engine, c, L.DrinkButton, "Kitchen_Drink", "Drink", 330, selection.Juice_Btn);

        selection.Burger_Fill = MealBar(engine, c, L.BurgerFill, new Vector2(-330, 195), "Progress_Bar_Fill");
        selection.Loading_Bar_Front_Image = MealBar(engine, c, L.MealFill, new Vector2(330, 195), "Skill_Bar_Fill");

        CoinBar(engine, c);
        Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(-520, -230), 0.55f).GameObject.AddComponent<FloatBob>();

        var home = engine.CreateObject("Home", c);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Main, 0.8f, pulse: false);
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

    /// <summary>The coin bar in the corner: where the welcome coins fly to.</summary>
    private static void CoinBar(GameEngine engine, Transform canvas)
    {
        const float scale = 0.8f;
        var bar = Ui.Picture(engine, canvas, Main_Selection.CoinWalletName, "Coin_Bar", new Vector2(470, 290), scale);
        // The coin sits in the round slot at (45, 45) of the 320 × 90 bar; the number in the field x 84-304.
        Ui.Picture(engine, bar.Transform, "Coin_Icon", "Coin", new Vector2(-115f * scale, 0f), 0.72f * scale);
        var coins = engine.Prefs.GetInt(saved_keys.TotalCoin, saved_keys.TotalCoin_FirstStart);
        Ui.Label(engine, bar.Transform, "Coin_Text", coins.ToString(CultureInfo.InvariantCulture), new Vector2(34f * scale, 0f), new Vector2(220f, 46f) * scale, 36, Palette.Outline);
    }
}
