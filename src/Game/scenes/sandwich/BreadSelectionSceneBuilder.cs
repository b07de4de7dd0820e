using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Sandwich;
using K = PipKitchen.Game.Scenes.Sandwich.SandwichSceneKit;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>
/// "0_Bread_Selection": a title board drops in, the white loaf (right) and the brown loaf (left) bounce in on
/// their cards with a turning shine behind each; tapping one picks the bread and opens the toaster.
/// </summary>
public static class BreadSelectionSceneBuilder
{
    public const string WhiteButton = "Simple_Bread_Btn";
    public const string BrownButton = "Brown_Bread_Btn";
    public const string WhiteSprite = "Bread_Choice_White";
    public const string BrownSprite = "Bread_Choice_Brown";

    public static void Build(GameEngine engine)
    {
        IdleHintKit.Add(engine, WhiteButton, BrownButton);
        K.Backdrop(engine, "Bg_Kitchen_Pink");
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);
        K.Sound(engine, c, "Vo_Choose_Bread", "vo_choose_bread", playOnAwake: true);

        var chooser = engine.CreateObject("Bread_Selection");
        var selection = chooser.AddComponent<Bread_Selection_SWTalmoSandwich>();

        // The title is a world board above the screen that drops to y 2.5; its words ride on it.
        var title = K.Sprite(engine, "Bread_Select_Text", "Level_Banner", new Vector2(0f, 5.2f), 10);
        var titleCanvas = engine.CreateUIObject("Bread_Title_Canvas", title.Transform);
        var worldCanvas = titleCanvas.AddComponent<Canvas>();
        worldCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        worldCanvas.SortingLayerName = K.ItemsLayer;
        worldCanvas.SortingOrder = 11;
        titleCanvas.RectTransform!.SizeDelta = new Vector2(600, 140);
        // World canvases draw one pixel per world unit: shrink it to the board.
        titleCanvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Ui.Label(engine, titleCanvas.Transform, "Bread_Title", GameTexts.Of(engine, "bread.title"), Vector2.Zero, new Vector2(420, 90), 54, Palette.Cream);
        selection.Bread_Select_Text = title;

        selection.Simple_Bread = BreadCard(engine, c, "Simple_Bread", WhiteButton, WhiteSprite, new Vector2(900, -70), () => selection.Bread_Selection(1), out var whiteShine);
        selection.Brown_Bread = BreadCard(engine, c, "Brown_Bread", BrownButton, BrownSprite, new Vector2(-900, -70), () => selection.Bread_Selection(2), out var brownShine);
        selection.Simple_Shine = whiteShine;
        selection.Brown_Shine = brownShine;

        Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(10, -195), 0.45f).GameObject.AddComponent<FloatBob>();
        var home = engine.CreateObject("Home", canvas.Transform);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, HomeButtons.Shell, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Btn_Selection, 0.5f, pulse: false);
    }

    /// <summary>A card with a loaf on it; the card is the button and a shine turns behind it once it has landed.</summary>
    private static GameObject BreadCard(GameEngine engine, Transform parent, string name, string buttonName, string loaf, Vector2 start, Action onClick, out GameObject shine)
    {
        var holder = Ui.Group(engine, parent, name, start, new Vector2(380, 400));
        var glow = Ui.Picture(engine, holder.Transform, name + "_Shine", "Fx_Shine", Vector2.Zero, 3.2f);
        glow.Color = Palette.Cheese.WithAlpha(0.8f);
        glow.GameObject.AddComponent<LoopRotate>();
        glow.GameObject.SetActive(false);
        shine = glow.GameObject;
        var card = Ui.Picture(engine, holder.Transform, name + "_Card", "Popup_Frame_Small", Vector2.Zero);
        card.RectTransform!.SizeDelta = new Vector2(340, 360);
        Ui.PictureButton(engine, holder.Transform, buttonName, loaf, new Vector2(0, 10), onClick, 1.05f, pulse: true);
        return holder;
    }
}
