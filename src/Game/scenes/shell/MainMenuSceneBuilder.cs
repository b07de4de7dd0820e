/*
 * Builds the main menu on one canvas and wires its buttons to three components on a single menu
 * object: Main, MianScene_script and LoadScene. Objects are created first and then stored in those
 * components' fields, so a handler finds its title, unicorn, sound faces, fold-out and loading
 * panels once the scene runs. The fold-out and both loading panels are built in full and then
 * switched off, to wait until they are needed. The loading panels come after the menu's buttons,
 * which places them later among the canvas's children.
 */
using System.Numerics;
using PipKitchen.Game.Ads;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps.Corner;
using L = PipKitchen.Game.Scenes.Shell.MainMenuLayout;
using PipKitchen.Game.Scenes.Promo;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// "0_0_Main_Scene": the title drops in, the unicorn grows, sparkles drift down, and four big picture
/// buttons lead into the game (Play, Burger, Kitchen, Orders). Sound on/off sits top left, the fold-out
/// menu (rate, more games, privacy, share) top right.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, "Bg_Main_Menu");
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);

        var menuObj = Ui.Group(engine, c, L.Menu, Vector2.Zero);
        var main = menuObj.AddComponent<Main>();
        var script = menuObj.AddComponent<MianScene_script>();
        // Both level values are read once, while the scene is built, and stay as they are on the
        // component unless something sets them again.
        script.Level_To_Load = LevelPathLayout.Level_To_Load();
        script.level_amount_val = LevelPathLayout.level_amount_val();
        var toKitchen = menuObj.AddComponent<LoadScene>();
        toKitchen._SceneName = SceneNames.Kitchen;

        // Title: it rests at its holder and drops the last short way in, so it is on screen from the first frames.
        var titleHolder = Ui.Group(engine, c, "Title_Holder", new Vector2(0, 222), new Vector2(640, 260));
        // The holder stands at the resting place, y 222, and the picture starts TitleDrop (45)
        // above it, at 267. Landing therefore means reaching local y 0, and moving the holder
        // moves the whole drop.
        var title = Ui.Picture(engine, titleHolder.Transform, L.Title, "Title_Pips_Kitchen_Badge", new Vector2(0, L.TitleDrop), 0.9f).GameObject;
        Ui.Label(engine, title.Transform, "Title_Text", GameTexts.Of(engine, "game.title"), new Vector2(0, 0), new Vector2(520, 110), 70, Palette.Cream);
        main.Tittle = title;

        var unicorn = Ui.Picture(engine, c, L.Unicorn, "Unicorn", new Vector2(-535, -205), 0.66f).GameObject;
        // Width and height start at zero so the unicorn can grow from nothing; z stays 1 because
        // the picture is flat.
        unicorn.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        main.White_UniCorn = unicorn;
        var chef = Ui.Picture(engine, c, "Chef_Pip", "Chef_Pip", new Vector2(505, -215), 0.65f).GameObject;
        chef.AddComponent<FloatBob>();

        // The four ways into the game.
        ModeButton(engine, c, L.PlayButton, "Mode_Play", GameTexts.Of(engine, "menu.play"), -345, script.Play_scene);
        // Burger goes through Main's Play_Btn, while the button named Play goes through the level
        // script's Play_scene. The four buttons stand 230 apart, centred on zero: -345, -115, 115,
        // 345.
        ModeButton(engine, c, L.BurgerButton, "Mode_Burger", GameTexts.Of(engine, "menu.burger"), -115, main.Play_Btn);
        ModeButton(engine, c, L.KitchenButton, "Mode_Kitchen", GameTexts.Of(engine, "menu.kitchen"), 115, toKitchen.LoadNextScene);
        ModeButton(engine, c, L.OrdersButton, "Mode_Orders", GameTexts.Of(engine, "menu.orders"), 345, script.order_Mode);

        // Sound on and off: two faces of one button.
        var on = Ui.PictureButton(engine, c, L.SoundOnButton, "Btn_Sound_On", new Vector2(-560, 290), main.Sound_On_Btn, 0.8f, pulse: false);
        var off = Ui.PictureButton(engine, c, L.SoundOffButton, "Btn_Sound_Off", new Vector2(-560, 290), main.Sound_Off_Btn, 0.8f, pulse: false);
        // The holders are stored, not the buttons inside them, so switching a face off takes its
        // whole holder away. Both faces share one spot, so only one should be active at a time.
        main.Sound_on = on.Transform.Parent!.GameObject;
        main.Sound_off = off.Transform.Parent!.GameObject;
        main.Sound_off.SetActive(false);

        // The fold-out menu.
        Ui.PictureButton(engine, c, L.MenuButton, "Btn_Menu", new Vector2(560, 290), main.Menu_Btn, 0.8f, pulse: false);
        var fold = Ui.Group(engine, c, L.FoldOut, new Vector2(560, 10), new Vector2(130, 470));
        Ui.Picture(engine, fold.Transform, "Fold_Panel", "Menu_Panel", Vector2.Zero, 0.78f);
        Ui.PictureButton(engine, fold.Transform, L.RateButton, "Btn_Rate", new Vector2(0, 176), main.Rate_Us_Btn, 0.64f, pulse: false);
        Ui.PictureButton(engine, fold.Transform, L.MoreGamesButton, "Btn_More_Games", new Vector2(0, 88), main.More_Btn, 0.64f, pulse: false);
        Ui.PictureButton(engine, fold.Transform, L.PrivacyButton, "Btn_Privacy", new Vector2(0, 0), main.Privacy_Btn, 0.64f, pulse: false);
        // A tap on Share writes a log line and does nothing else.
        Ui.PictureButton(engine, fold.Transform, L.ShareButton, "Btn_Share", new Vector2(0, -88), () => engine.Log.Info("Share"), 0.64f, pulse: false);
        // The grown-ups' own corner, behind the gate.
        var corner = ParentsCornerRig.Add(engine);
        // Fifth in a column with a step of 88, from 176 down to -176; another button needs a new
        // step or a taller panel.
        Ui.PictureButton(engine, fold.Transform, CornerLayout.FoldOutButton, "Btn_Parents", new Vector2(0, -176), corner.Ask, 0.64f, pulse: false);
        fold.SetActive(false);
        main.Other_Btn = fold;

        MenuPanelsKit.Add(engine, c);
        // The level script gets the full panel with progress bar and tap to continue; Main gets
        // the plain one, which has neither.
        script.Loading_Panel = LoadingPanelKit.Add(engine, c);
        main.New_Loading_Panel = QuickLoadingPanel(engine, c);
        AdCallPoint.Add(engine, c, Adspref.Menu);
    }

    private static void ModeButton(GameEngine engine, Transform canvas, string name, string sprite, string caption, float x, Action onClick)
    {
        // The caption hangs on the button's holder, so its -128 is measured from the holder's
        // centre and not from the scaled picture.
        var button = Ui.PictureButton(engine, canvas, name, sprite, new Vector2(x, -30), onClick, 0.68f);
        Ui.Caption(engine, button.Transform.Parent!, name + "_Label", caption, new Vector2(0, -128), 0.8f);
    }

    /// <summary>A plain panel shown while a scene opens straight away.</summary>
    private static GameObject QuickLoadingPanel(GameEngine engine, Transform canvas)
    {
        var panel = engine.CreateUIObject("New_Loading_Panel", canvas);
        panel.RectTransform!.Stretch();
        LoadingPanelKit.LoadingPicture(engine, panel.Transform);
        Ui.Picture(engine, panel.Transform, "Quick_Chef", "Chef_Pip", new Vector2(0, 60), 0.9f);
        Ui.Label(engine, panel.Transform, "Quick_Text", GameTexts.Of(engine, "loading.cooking"), new Vector2(0, -150), new Vector2(600, 70), 44, Palette.Outline);
        // Switched off last, once the picture, chef and text are in place, so the menu opens
        // uncovered.
        panel.SetActive(false);
        return panel;
    }
}
