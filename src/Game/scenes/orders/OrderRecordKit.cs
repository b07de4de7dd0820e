/*
 * Assembles, under one root object, the order record, the component that holds the card choices,
 * two sprite cards, a pointing hand and a canvas with the comparison pop-up. Build is the way in:
 * it adds both components first, then Choices fills the sprite pools, CardObject makes each card,
 * and ComparisonPopUp and Sounds store what they make in the record. No order is picked or judged
 * here; the code only creates objects and hands over references. Cards start at zero scale and the
 * other waiting pieces start inactive. Sprite and Source also serve the order scene builder for
 * its customer and telephone.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Burger;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>
/// Builds "Donut_Controller", the order record that travels with the child: the order card and its big
/// reference copy (world sprites), the hand that points at the card, and a canvas with the card's caption and
/// the comparison pop-up with its marks, verdict sounds and way-on buttons.
/// </summary>
internal static class OrderRecordKit
{
    /// <summary>
    /// Centres in the card's local space, in the order vegetable, cheese, sauce, capsicum. They lie
    /// 1 unit apart, so boxes 0.78 wide leave a gap of 0.22 between neighbours.
    /// </summary>
    private static readonly Vector2[] ToppingSpots = [new(-1.5f, -1.1f), new(-0.5f, -1.1f), new(0.5f, -1.1f), new(1.5f, -1.1f)];
    private static readonly Vector2 ToppingBox = new(0.78f, 0.78f);
    private const float CaptionScale = 0.62f;

    /// <summary>
    /// The fries flag must reach the sprite pools, both cards and the comparison slots alike, since
    /// each leaves out the same items. Both components sit on the root, so a caller can reach the
    /// whole record through either one's GameObject.
    /// </summary>
    public static (Donut_Controller_Comparison_KV Record, Random_Order_Generated Card) Build(GameEngine engine, bool fries)
    {
        var root = engine.CreateObject(Donut_Controller_Comparison_KV.ObjectName);
        var record = root.AddComponent<Donut_Controller_Comparison_KV>();
        var card = root.AddComponent<Random_Order_Generated>();
        Choices(engine, card, fries);

        var small = CardObject(engine, root.Transform, L.Card, fries, L.CardOrder, out var smallPictures);
        small.Transform.LocalPosition = L.CardInScene;
        // Zero scale hides the card while its object stays active; whoever shows the card has to
        // scale it up.
        small.Transform.LocalScale = Vector3.Zero;
        // The pictures come back as a tuple that is unpacked by position just below. Its elements
        // share one type, so a changed order would compile and put pictures in the wrong fields.
        var big = CardObject(engine, root.Transform, L.ReferenceCard, fries, L.ReferenceOrder, out var bigPictures);
        big.Transform.LocalScale = Vector3.Zero;
        (card.Burger, card.Vegetable, card.Cheese, card.Souce, card.Capsicum) = smallPictures;
        (card.Burger_R, card.Vegetable_R, card.Cheese_R, card.Souce_R, card.Capsicum_R) = bigPictures;
        // Tapping the small card shows the big one; tapping the big one puts it away.
        var opener = small.AddComponent<Reference_Pop_Up_Active>();
        opener.Refer_Donut_Pop_Up = big;
        big.AddComponent<Pop_Scale_Downn>();
        record.Small_Pop_Up = small;

        // The hand hangs on the root, not on the card, so it does not shrink with the card's zero
        // scale. Its order is 300 + 20 = 320: over the small card (300) and its pictures (301),
        // under the reference card (400).
        var hand = Sprite(engine, root.Transform, "Hint_Hand_Item_Order", OneHintAtATime.HandSprite, new Vector2(OrderCardLayout.SmallPosition.X + OrderCardLayout.HandOffset.X, OrderCardLayout.SmallPosition.Y + OrderCardLayout.HandOffset.Y), L.CardOrder + 20, 0.6f);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        hand.AddComponent<HintBob>().Height = 0.18f;
        hand.AddComponent<OneHintAtATime>();
        hand.SetActive(false);
        record.Hint_Hand_Item_Order = hand;

        // Order 500 on the cards' own sorting layer puts the canvas over the reference card's
        // pictures, which reach 401.
        var canvas = Ui.Canvas(engine, "Order_Canvas", L.CanvasOrder, L.Layer);
        canvas.Transform.SetParent(root.Transform, false);
        // On a cream plate, so it reads over whatever the station has under the parked card (a window sill, a shelf).
        var caption = Ui.Caption(engine, canvas.Transform, "Small_Pop_Up_Add_Text", GameTexts.Of(engine, "orders.yours"), Vector2.Zero, CaptionScale).Transform.Parent!.GameObject;
        // The object kept is the parent of what Ui.Caption returns, so switching it takes the text
        // along with everything around it.
        caption.SetActive(false);
        record.Small_Pop_Up_Add_Text = caption;
        ComparisonPopUp(engine, canvas.Transform, record, fries);
        Sounds(engine, root.Transform, record);
        return (record, card);
    }

    /// <summary>
    /// Fills the sprite pools of the card component from the menu's name lists. Breads are loaded
    /// for both kinds of order; a sandwich gets an empty box pool rather than null.
    /// </summary>
    private static void Choices(GameEngine engine, Random_Order_Generated card, bool fries)
    {
        card.Burger_Change = Sprites(engine, OrderMenuLayout.Breads);
        card.Box_Change = fries ? Sprites(engine, OrderMenuLayout.FriesBoxes) : [];
        card.Souce_Change = Sprites(engine, fries ? OrderMenuLayout.FriesSauces : OrderMenuLayout.Sauces);
        // A fries order leaves the vegetable, cheese and capsicum pools as the component made
        // them, in step with the three pictures its card lacks.
        if (fries) return;
        card.Vegetable_Change = Sprites(engine, OrderMenuLayout.Vegetables);
        card.Cheese_Change = Sprites(engine, OrderMenuLayout.Cheeses);
        card.Capsicum_Change = Sprites(engine, OrderMenuLayout.Meats);
    }

    /// <summary>A card with its pictures: base, vegetable, cheese, sauce, capsicum (a fries card has only base and sauce).</summary>
    private static GameObject CardObject(GameEngine engine, Transform parent, string name, bool fries, int order,
        out (GameObject? Base, GameObject? Vegetable, GameObject? Cheese, GameObject? Sauce, GameObject? Capsicum) pictures)
    {
        var card = Sprite(engine, parent, name, fries ? "Order_Card_Fries" : "Order_Card", Vector2.Zero, order);
        var box = card.AddComponent<BoxCollider>();
        box.Size = new Vector3(4.4f, 3.8f, 1f);
        // Starts disabled, so the hidden card has no working collider until other code enables it.
        box.Enabled = false;
        if (fries)
        {
            // The three missing toppings are returned as null and land as null in the component's
            // fields, so code that reads those fields must allow for it on a fries order.
            pictures = (Picture(engine, card, "Burger", new Vector2(-0.95f, -0.35f), new Vector2(1.5f, 1.5f), order), null, null,
                Picture(engine, card, "Souce", new Vector2(1f, -0.35f), new Vector2(1.3f, 1.3f), order), null);
            return card;
        }
        pictures = (Picture(engine, card, "Burger", new Vector2(0f, 0.32f), new Vector2(2.1f, 1.1f), order),
            Picture(engine, card, "Vegetable", ToppingSpots[0], ToppingBox, order),
            Picture(engine, card, "Cheese", ToppingSpots[1], ToppingBox, order),
            Picture(engine, card, "Souce", ToppingSpots[2], ToppingBox, order),
            Picture(engine, card, "Capsicum", ToppingSpots[3], ToppingBox, order));
        return card;
    }

    /// <summary>
    /// Makes an empty frame for a picture: the renderer gets a layer and an order but no sprite.
    /// One step above the card is enough, as 301 lies over card 300 and still under the reference
    /// card at 400.
    /// </summary>
    private static GameObject Picture(GameEngine engine, GameObject card, string name, Vector2 at, Vector2 box, int order)
    {
        var picture = engine.CreateObject(name, card.Transform);
        picture.Transform.LocalPosition = new Vector3(at, 0f);
        var r = picture.AddComponent<SpriteRenderer>();
        r.SortingLayerName = L.Layer;
        r.SortingOrder = order + 1;
        picture.AddComponent<PictureSlot>().Box = box;
        return picture;
    }

    /// <summary>
    /// Writes into the record's item, tick and cross arrays by index, so these must already exist
    /// with room for ItemCount entries when this runs.
    /// </summary>
    private static void ComparisonPopUp(GameEngine engine, Transform canvas, Donut_Controller_Comparison_KV record, bool fries)
    {
        var popUp = Ui.Group(engine, canvas, L.ComparePopUp, Vector2.Zero, new Vector2(1280, 720));
        var shade = ScreenCover.Add(engine, popUp.Transform, "Compare_Shade", new Color(0.18f, 0.1f, 0.05f, 0.55f));
        var frame = Ui.Picture(engine, popUp.Transform, "Compare_Frame", "Popup_Frame", new Vector2(0, 10));
        frame.RectTransform!.SizeDelta = new Vector2(940, 600);
        var banner = Ui.Picture(engine, popUp.Transform, "Compare_Banner", "Level_Banner", new Vector2(0, 290), 0.8f);
        Ui.Label(engine, banner.Transform, "Compare_Title", GameTexts.Of(engine, "orders.yours"), Vector2.Zero, new Vector2(380, 80), 46, Palette.Cream);

        // Item pictures 0 base, 1 vegetable, 2 cheese, 3 sauce, 4 capsicum; a fries order shows only base and sauce.
        float[] xs = fries ? [-170f, 0f, 0f, 170f, 0f] : [-340f, -170f, 0f, 170f, 340f];
        // All the slots are built for fries too, so an index means the same item in every array.
        // The outer slots sit at 340 from the centre and their pictures reach 395, inside the
        // frame's half width of 470.
        for (var i = 0; i < Donut_Controller_Comparison_KV.ItemCount; i++)
        {
            // For fries only 0 (base) and 3 (sauce) stay on, at -170 and 170. Slots 1, 2 and 4
            // share x = 0 but are switched off, which also hides the item and marks parented to
            // them.
            var used = !fries || i is 0 or 3;
            var slot = Ui.Picture(engine, popUp.Transform, "Compare_Slot_" + i, "Order_Slot", new Vector2(xs[i], 90));
            var item = Ui.Picture(engine, slot.Transform, "Compare_Item_" + i, "Order_Slot", Vector2.Zero);
            item.RectTransform!.SizeDelta = new Vector2(110, 110);
            // The 110 by 110 size is fixed, so keeping the aspect stops sprites of other
            // proportions from being stretched.
            item.PreserveAspect = true;
            record.Compare_Pop_Up_Items[i] = item;
            record.Tick[i] = Mark(engine, slot.Transform, "Tick_" + i, "Tick");
            record.Cross[i] = Mark(engine, slot.Transform, "Cross_" + i, "Cross");
            slot.GameObject.SetActive(used);
        }

        var plate = Ui.Picture(engine, popUp.Transform, "Marks_Plate", "Marks_Plate", new Vector2(0, -70));
        Ui.Picture(engine, plate.Transform, "Marks_Star", "Star", new Vector2(-105, 2), 0.5f);
        record.No_Text = Ui.Label(engine, plate.Transform, "No_Text", "0", new Vector2(25, 0), new Vector2(200, 90), 62, Palette.Outline);

        var buttons = Ui.Group(engine, popUp.Transform, "Result_Buttons", new Vector2(0, -160), new Vector2(700, 200));
        // Both components are added before the buttons because their methods are passed as the
        // click handlers. Home and Next share one component, Judges has its own.
        var complete = buttons.AddComponent<Btn_Script_For_Complete_Pop_Up>();
        var judges = buttons.AddComponent<Judges_Btn>();
        Ui.PictureButton(engine, buttons.Transform, L.HomeButton, "Btn_Home", new Vector2(-220, 0), complete.Home_Btn, 0.75f, pulse: false);
        Ui.PictureButton(engine, buttons.Transform, L.JudgesButton, "Btn_Judges", new Vector2(0, 0), judges.Open_Judges, 0.85f);
        Ui.PictureButton(engine, buttons.Transform, L.NextOrderButton, "Btn_Next", new Vector2(220, 0), complete.Continue_Btn, 0.75f, pulse: false);
        // Hidden separately from the pop-up, so opening the pop-up does not yet offer a way on;
        // the record has to switch this group on as well.
        buttons.SetActive(false);
        record.Result_Buttons = buttons;
        record.Compare_Pop_Up = popUp;
        popUp.SetActive(false);
    }

    /// <summary>
    /// Places a hidden mark at the slot's lower right. Tick and cross use the same spot, so showing
    /// both at once would overlap them.
    /// </summary>
    private static GameObject Mark(GameEngine engine, Transform slot, string name, string sprite)
    {
        var mark = Ui.Picture(engine, slot, name, sprite, new Vector2(45, -50), 0.55f);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// The sources are children of the root, so they stay with the record wherever it goes.
    /// </summary>
    private static void Sounds(GameEngine engine, Transform root, Donut_Controller_Comparison_KV record)
    {
        record.Timer_s = Source(engine, root, "Timer_s", "coin_count");
        record.good = Source(engine, root, "good", "cheer_2");
        record.better = Source(engine, root, "better", "task_2");
        record.best = Source(engine, root, "best", "level_1");
        record.Tick_s = Source(engine, root, "Tick_s", "right");
        record.Cross_s = Source(engine, root, "Cross_s", "wrong");
    }

    /// <summary>
    /// Leaves looping and play on awake at the component's defaults; a caller that needs them sets
    /// them on the result, as the telephone's ring does.
    /// </summary>
    public static AudioSource Source(GameEngine engine, Transform parent, string name, string clip)
    {
        var obj = engine.CreateObject(name, parent);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = engine.Clips.Get(clip);
        return source;
    }

    /// <summary>
    /// Depth comes from layer and order, since z is always 0. The default layer is the pop-up one,
    /// so things that belong among the scene's items must name their own layer.
    /// </summary>
    public static GameObject Sprite(GameEngine engine, Transform? parent, string name, string sprite, Vector2 at, int order, float scale = 1f, string layer = L.Layer)
    {
        var obj = engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        if (scale != 1f) obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = engine.Sprites.Get(sprite);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r.GameObject;
    }

    /// <summary>
    /// Keeps length and order, so sprite i belongs to name i and an empty list gives an empty
    /// array.
    /// </summary>
    private static Sprite[] Sprites(GameEngine engine, string[] names)
    {
        var sprites = new Sprite[names.Length];
        for (var i = 0; i < names.Length; i++) sprites[i] = engine.Sprites.Get(names[i]);
        return sprites;
    }
}
