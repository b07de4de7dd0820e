using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// Puts a lock on an item button (a world object with a collider and a toolkit button whose own object answers
/// "LoadMomDress" once the item is open): a padlock on it and its unlock pop-up, paid with coins or with videos.
/// The item's name is its saved key, so it must be unique in the game.
/// </summary>
public static class LockedItemKit
{
    public static LockedItem Add(GameEngine engine, Transform canvas, GameObject button, string itemName, int coins, int videos = 0)
    {
        var item = engine.CreateObject(itemName);
        var locked = item.AddComponent<LockedItem>();
        locked._Button = button;
        locked._TotalCoinForUnlock = coins;
        locked._WatchVideoPopBtn = videos > 0;
        if (videos > 0)
        {
            locked._TottalVideoTime = videos;
            item.AddComponent<WatchVideoBtn>();
            item.AddComponent<RewardVideoAdCaller_QJ>();
        }
        var padlock = engine.CreateObject(itemName + "_Padlock", button.Transform);
        padlock.Transform.LocalPosition = new Vector3(0.35f, 0.35f, 0f);
        padlock.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var look = padlock.AddComponent<SpriteRenderer>();
        look.Sprite = engine.Sprites.Get("Lock");
        look.SortingLayerName = "Front";
        locked._Lock = padlock;
        locked._PopUp = PopUp(engine, canvas, itemName, locked, videos > 0);
        return locked;
    }

    // Child 0 the frame with its close button, child 1 the two texts, child 2 the panel with the unlock button.
    private static GameObject PopUp(GameEngine engine, Transform canvas, string itemName, LockedItem locked, bool video)
    {
        var popUp = Ui.Group(engine, canvas, itemName + "_PopUp", Vector2.Zero);
        ScreenCover.Apply(popUp, close: locked.ClosePopUp);
        var frame = Ui.Picture(engine, popUp.Transform, "Frame", "Popup_Frame_Small", Vector2.Zero, 0.9f).GameObject;
        Ui.PictureButton(engine, frame.Transform, itemName + "_Close", "Btn_Close", new Vector2(240, 150), locked.ClosePopUp, 0.5f, pulse: false);
        var texts = Ui.Group(engine, popUp.Transform, "Texts", new Vector2(0, 40), new Vector2(500, 200));
        Ui.Picture(engine, texts.Transform, "Lock_Icon", "Lock", new Vector2(0, 70), 0.55f);
        Ui.Label(engine, texts.Transform, "Text_A", "", new Vector2(0, -10), new Vector2(480, 56), 40, Palette.Outline);
        Ui.Label(engine, texts.Transform, "Text_B", "", new Vector2(0, -60), new Vector2(480, 50), 34, Palette.Outline);
        var panel = Ui.Group(engine, popUp.Transform, "Panel", new Vector2(0, -120), new Vector2(300, 120));
        var unlock = video
            ? Ui.PictureButton(engine, panel.Transform, itemName + "_Unlock", "Btn_Video", Vector2.Zero, locked.GetComponent<WatchVideoBtn>()!.OnClickWatchVideoFor20Coin, 0.6f)
            : Ui.PictureButton(engine, panel.Transform, itemName + "_Unlock", "Btn_Ok", Vector2.Zero, locked.OnClickUnlockSceneByCoin, 0.6f);
        if (!video) Ui.Picture(engine, unlock.Transform, "Coin", "Coin", new Vector2(-70, 0), 0.45f);
        locked._WatchVideoButton = unlock.GameObject;
        popUp.SetActive(false);
        return popUp;
    }
}
