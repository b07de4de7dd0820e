/*
 * Lays out the level screen and fills the parallel arrays of one Level_Selection component, where
 * index i stands for level i + 1. Each pass of the loop makes a level's button, padlock and coin
 * badge. Everything is built in its closed state, with buttons disabled and badges and pop-up
 * hidden, so opening levels is left to the components. Each padlock carries its own price and
 * text, while a single pop-up, run by UnlockLevelWithCoin, serves them all.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// "Level_Selection": the 20 burger levels. Levels open one after another as burgers are finished; a level
/// further on can be bought early with coins through its padlock, which opens the shared unlock pop-up.
/// </summary>
public static class BurgerLevelsSceneBuilder
{
    public const string UnlockPopUp = "Unlock_Pop_Up";
    public const string UnlockOk = "Unlock_Ok_Btn";
    public const string UnlockClose = "Unlock_Close_Btn";

    /// <summary>Price of buying burger level i early.</summary>
    public static int UnlockPrice(int i) => 100 + 25 * i;

    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        Ui.Backdrop(engine, c, "Bg_Kitchen_Green");
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);
        var wallet = CoinBarKit.Add(engine, c);

        var screenObj = engine.CreateUIObject("Burger_Level_Screen", c);
        var screen = screenObj.AddComponent<Level_Selection>();
        var count = LevelTable.Count;
        // The arrays share the length of the level table and the loop fills every index, so a new
        // array needs both its size here and its entry there.
        screen.Level_Numbers = new GameObject[count];
        screen.Change_Sprites = new Sprite[count];
        screen.Locks = new GameObject[count];
        screen.Coin_Btn = new GameObject[count];
        screen.Scene_Name = new string[count];
        for (var i = 0; i < count; i++)
        {
            // A fresh variable for each pass, which the click handler captures. Capturing i
            // instead would give every button the loop's final value, because a for loop has a
            // single i.
            var number = i + 1;
            // The scene is the same for each level, so it is the number given to Load_Level_F that
            // tells them apart.
            screen.Scene_Name[i] = SceneNames.BurgerTopping;
            screen.Change_Sprites[i] = engine.Sprites.Get("Level_Button");
            var button = LevelButtonKit.Add(engine, c, L.BurgerLevel(i), number, L.ButtonAt(i), () => screen.Load_Level_F(number));
            Ui.Picture(engine, button.Transform, "Burger_Mark", "Burger_Icon", new Vector2(-46, -40), 0.55f);
            // Disables only the Button component; the object stays active, so the padlock placed
            // on it remains visible and can be pressed.
            button.Enabled = false;
            screen.Level_Numbers[i] = button.GameObject;
            screen.Locks[i] = CoinLock(engine, button, i);
            var coin = Ui.Picture(engine, button.Transform, "Coin_Badge", "Coin", new Vector2(44, -44), 0.3f).GameObject;
            coin.AddComponent<IdlePulse>();
            coin.SetActive(false);
            screen.Coin_Btn[i] = coin;
        }
        var banner = Ui.Picture(engine, c, "Title_Banner", "Level_Banner", new Vector2(0, 298), 0.7f);
        Ui.Label(engine, banner.Transform, "Title", GameTexts.Of(engine, "burgerlevels.title"), new Vector2(0, 4), new Vector2(360, 60), 44, Palette.Cream);
        screen.Finished_Badge = LevelButtonKit.FinishedBadge(engine, c, GameTexts.Of(engine, "burgerlevels.done"));
        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(-575, -230), () => engine.Scenes.Load(SceneNames.MainMenu), 0.55f, pulse: false);
        AddUnlockPopUp(engine, c);
        // Needs the wallet made at the start of the build, so the coin bar has to be added before
        // this.
        CoinBarKit.AddFlyingLayer(engine, c, wallet);
    }

    // The padlock is a button of its own over the level button, so a locked level can still be bought.
    private static GameObject CoinLock(GameEngine engine, Button level, int i)
    {
        var padlock = Ui.Picture(engine, level.Transform, L.BurgerLock(i), "Lock", new Vector2(34, 30), 0.42f, catchesPresses: true).GameObject;
        var lockComponent = padlock.AddComponent<LevelLock>();
        lockComponent._PopUpBodyText = GameTexts.Of(engine, "levellock.body");
        // The index is zero-based: level 1 costs 100, level 2 costs 125, and level 20 (i = 19)
        // costs 100 + 25 * 19 = 575.
        lockComponent._CoinToUnlock = UnlockPrice(i);
        padlock.AddComponent<Button>().OnClick.AddListener(lockComponent.OpenPopUp);
        TapFeedback.AddTo(padlock);
        return padlock;
    }

    /// <summary>
    /// The component sits on a holder beside the pop-up, not inside it, so hiding the pop-up does
    /// not deactivate the script that has to open it again.
    /// </summary>
    private static void AddUnlockPopUp(GameEngine engine, Transform c)
    {
        var holder = engine.CreateUIObject("Unlock_Level_With_Coin", c);
        var shared = holder.AddComponent<UnlockLevelWithCoin>();
        var popUp = Ui.Group(engine, c, UnlockPopUp, Vector2.Zero, new Vector2(1280, 720));
        // A press on the dimmed surround and the close button both run ClosePopUp, so any closing
        // work belongs in that method.
        ScreenCover.Add(engine, popUp.Transform, "Unlock_Dim", close: shared.ClosePopUp);
        var frame = Ui.Picture(engine, popUp.Transform, "Unlock_Frame", "Popup_Frame_Small", Vector2.Zero, 1f).GameObject;
        Ui.Picture(engine, frame.Transform, "Unlock_Lock", "Lock", new Vector2(0, 90), 0.7f);
        Ui.Picture(engine, frame.Transform, "Unlock_Coin", "Coin", new Vector2(190, 0), 0.6f);
        shared._CoinText = Ui.Label(engine, frame.Transform, "Unlock_Text", "", new Vector2(-20, 0), new Vector2(420, 60), 38, Palette.Outline);
        // Unlike the close button, this one gets no click handler here; its object is handed to
        // the shared component through _OkBtn.
        var ok = Ui.Picture(engine, frame.Transform, UnlockOk, "Btn_Ok", new Vector2(90, -110), 0.6f, catchesPresses: true).GameObject;
        TapFeedback.AddTo(ok);
        shared._OkBtn = ok;
        Ui.PictureButton(engine, frame.Transform, UnlockClose, "Btn_Close", new Vector2(-90, -110), shared.ClosePopUp, 0.6f, pulse: false);
        popUp.SetActive(false);
        shared._PopUp = popUp;
    }
}
