/*
 * Builds the more-games page as a modal under the given canvas and returns the switch that opens
 * and closes it. Add lays out the frame, title and buttons, then has List and FeaturedSlot build
 * the two live areas. Both come back inactive and go to the switch through wakeOnOpen, so they
 * stay asleep until it wakes them. List fills its loader from HouseApps and gives the scroller the
 * entry pattern that ItemTemplate makes.
 */
using System.Numerics;
using Orvel.MoreAppsPage;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Promo;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Promo;

/// <summary>
/// The more-games page: the maker's apps in a scrolling grid (built in first, then the downloaded
/// list), a featured app that changes every 10 s, a button to the maker's store page and a close button.
/// </summary>
public static class MoreAppsPageKit
{
    /// <summary>The maker's apps as the game ships them: sprite, name, store identifier.</summary>
    public static readonly (string Sprite, string Name, string Id)[] HouseApps =
    [
        ("App_Cupcake", "Cupcake Party", "org.pipkitchen.cupcakes"),
        ("App_Donut", "Donut Shop", "org.pipkitchen.donuts"),
        ("App_Pizza", "Pizza Maker", "org.pipkitchen.pizza"),
        ("App_Icecream", "Ice Cream Fun", "org.pipkitchen.icecream"),
        ("App_Juice", "Juice Bar", "org.pipkitchen.juice"),
        ("App_Pancake", "Pancake Tower", "org.pipkitchen.pancakes"),
    ];

    /// <summary>
    /// Binds no opening button itself: the caller takes the returned switch and ties its Open to
    /// one, as MenuPanelsKit does with the menu's more-games button.
    /// </summary>
    public static MoreAppsPageSwitch Add(GameEngine engine, Transform canvas)
    {
        var page = PromoKit.Modal(engine, canvas, L.MoreAppsPage, "Popup_Frame", 1.3f);
        // Wide but not taller than the screen above the ad strip's band.
        var frame = page.Transform.Find(L.MoreAppsPage + "_Frame")!.GameObject.RectTransform!;
        frame.SizeDelta = new Vector2(1066, 600);
        // Raised by 30, the 600 high frame reaches from -270 to 330 around the page's centre,
        // which leaves more room below it than above.
        frame.AnchoredPosition = new Vector2(0, 30);
        page.AddComponent<MoreGamesForCrossPromo_ZUN>();
        var door = page.AddComponent<MoreAppsPageSwitch>();
        door.page = page;
        // Modal applies the cover before the switch exists, so it cannot pass a close action; the
        // cover's layer gets it here and closes the page the same way as the close button.
        page.GetComponent<ScreenCoverLayer>()!.Close = door.Close;
        var t = page.Transform;
        Ui.Label(engine, t, "More_Apps_Title", GameTexts.Of(engine, "more.title"), new Vector2(60, 300), new Vector2(600, 70), 48, Palette.Tomato);
        PromoKit.SmallButton(engine, t, L.MoreAppsClose, "Btn_Close", new Vector2(480, 300), door.Close, 0.7f);
        // The menu component is looked up at the moment of the press, because MenuPanelsKit
        // creates it only after this page. With none in the scene the press does nothing.
        PromoKit.SmallButton(engine, t, L.MoreAppsStore, "Btn_More_Games", new Vector2(470, -215), () => engine.FindObjectOfType<MainMenuButtons_QJ>()?.MoreGames(), 0.7f);

        var list = List(engine, t);
        var slot = FeaturedSlot(engine, t);
        // Set once both areas are complete. Another area that should sleep until the page opens
        // must be built inactive and added to this array.
        door.wakeOnOpen = [list, slot];
        return door;
    }

    private static GameObject List(GameEngine engine, Transform page)
    {
        var list = Ui.Group(engine, page, L.MoreAppsList, new Vector2(60, -20), new Vector2(940, 480));
        var viewport = list.AddComponent<Image>();
        // Alpha 0 keeps the image unseen, while the list still has a surface over its whole area
        // that can receive drags between the cards.
        viewport.Color = new Color(1f, 1f, 1f, 0f);
        var content = Ui.Group(engine, list.Transform, L.MoreAppsContent, Vector2.Zero, new Vector2(940, 480));
        var scroll = list.AddComponent<MoreAppsScrollController>();
        scroll._fitter = content.RectTransform;
        scroll._itemTemplate = ItemTemplate(engine);
        // The grid is fitted to the 940 × 480 list: 4 columns of 230 take 920, and 2 rows of 240
        // take exactly 480. Change the list's size, the spacing and these counts together.
        scroll.Columns = 4;
        scroll.Spacing = new Vector2(230, 240);
        scroll.VisibleRows = 2;
        var loader = list.AddComponent<ItemLoader>();
        // Entries keep the order of HouseApps and carry a ready sprite as icon. A new app needs
        // only a row there, with a sprite name the engine knows.
        foreach (var (sprite, name, id) in HouseApps)
            loader.AndroidApps.Add(new ItemElement { AppIcon = engine.Sprites.Get(sprite), AppName = name, AppId = id });
        var handler = list.AddComponent<MoreAppsHandler>();
        handler.scrollController = scroll;
        handler.logOn = true;
        list.SetActive(false);
        return list;
    }

    /// <summary>One entry: a card that is its button, the app's picture and its name.</summary>
    private static GameObject ItemTemplate(GameEngine engine)
    {
        // Made as a template, not as an object of the page, so its children must come from
        // CreateTemplateChild as well.
        var item = engine.CreateTemplate(L.MoreAppsItem, rect: true);
        var card = engine.Sprites.Get("More_Apps_Item");
        // The entry takes the card picture's own size; a larger card would close the gaps, since
        // the spacing in List is fixed.
        item.RectTransform!.SizeDelta = new Vector2(card.Width, card.Height);
        var image = item.AddComponent<Image>();
        image.Sprite = card;
        var button = item.AddComponent<Button>();
        button.Transition = ButtonTransition.SpriteSwap;
        button.PressedSprite = engine.Sprites.Get("More_Apps_Item_Pressed");
        TapFeedback.AddTo(item);
        var view = item.AddComponent<ItemView>();
        view.btn = button;

        var icon = engine.CreateTemplateChild("Item_Icon", item, rect: true);
        icon.RectTransform!.SizeDelta = new Vector2(128, 128);
        icon.RectTransform.AnchoredPosition = new Vector2(-4, 28);
        view.icon = icon.AddComponent<Image>();
        // Presses must pass through the icon to the card beneath, which holds the button; the
        // picture below does the same.
        view.icon.RaycastTarget = false;

        // Same size and place as the icon, so an entry looks alike with either: the Image takes a
        // sprite, the RawImage a run-time texture.
        var picture = engine.CreateTemplateChild("Item_Picture", item, rect: true);
        picture.RectTransform!.SizeDelta = new Vector2(128, 128);
        picture.RectTransform.AnchoredPosition = new Vector2(-4, 28);
        view.picture = picture.AddComponent<RawImage>();
        view.picture.RaycastTarget = false;

        var name = engine.CreateTemplateChild("Item_Name", item, rect: true);
        name.RectTransform!.SizeDelta = new Vector2(170, 40);
        name.RectTransform.AnchoredPosition = new Vector2(-4, -66);
        view.appName = name.AddComponent<Text>();
        view.appName.FontSize = 24;
        view.appName.Color = Palette.Outline;
        view.appName.Alignment = TextAlign.MiddleCenter;
        return item;
    }

    private static GameObject FeaturedSlot(GameEngine engine, Transform page)
    {
        var slot = Ui.Group(engine, page, L.NativeSlot, new Vector2(-400, 250), new Vector2(100, 100));
        // At 96 the promotion frame is scaled by 96 / 240 = 0.4, so its 300 × 340 picture comes
        // out at 120 × 136, a little over the slot's own 100 × 100.
        var picture = PromoKit.FramedPicture(engine, slot.Transform, L.NativeImage, Vector2.Zero, 96f);
        var play = picture.GameObject.AddComponent<Button>();
        var native = slot.AddComponent<NativeAdsHandler>();
        native.PromoImage = picture;
        native.PlayBtn = play;
        native.logOn = true;
        slot.SetActive(false);
        return slot;
    }
}
