using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Stations.Fries;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// "6_Burger_Topping": the patty on its bun on a serving board, the category column on the left, the item
/// pop-up along the top, the bun grid that slides in from the right in some levels, OK, delete and done.
/// </summary>
public static class BurgerToppingSceneBuilder
{
    private static readonly Vector2 BurgerAt = new(1.2f, -1.55f);
    private static readonly Vector2 PopUpAt = new(1.3f, 1.05f);
    private const float GridX = -5.3f;
    private const float GridScale = 0.82f;
    /// <summary>The chosen item's slot, sized against the item's own small scale (about 160 px across).</summary>
    private const float ChosenSlotScale = 2.4f;
    /// <summary>Pieces land on the patty or above it (burger units): lower, they hung over the bottom bun's front.</summary>
    private const float PieceFloor = 0.3f;

    public static void Build(GameEngine engine)
    {
        var stage = StationKit.Open(engine, "Bg_Kitchen_Green");
        stage.HomeButton(StationKit.TableHomeCorner);
        var gm = GameManager.Instance;
        var kitchen = BurgerToEatingHandOff.IsKitchenMeal(gm);
        var station = engine.CreateObject("Burger_Topping_Main");
        var table = station.AddComponent<Burger_Topping_Main>();
        station.AddComponent<Burger_On_Level_Vise>();
        (table.Click_1, table.Click_2, table.Click_3) = (stage.Sound("Click_1", "click_1"), stage.Sound("Click_2", "click_2"), stage.Sound("Click_3", "click_3"));
        table.vo_Select_Burger = stage.Voice("vo_Select_Burger");
        table.Vo_Click_On_The_Burger = stage.Voice("Vo_Click_On_The_Burger");

        stage.Sprite("Serving_Board", "Serving_Board", BurgerAt + new Vector2(0f, -0.55f), 1.1f, 2);
        Burger(stage, table, showBun: kitchen);
        var generator = TapArea(stage, table);
        Grids(stage, table, station, showFull: kitchen);
        PopUps(stage, table);
        var handOff = Buttons(stage, table, generator);
        BunGrid(stage, table);
        (table.Level_Banner, table.Level_No_Text) = LevelBannerPlate.Add(engine, stage.Canvas, new Vector2(0, 180));
        table.Level_Complete_Pop_Up = LevelCompletePopUp.Build(engine, handOff, sandwichOrFries: false).PopUp;
        table.Level_Complete_Pop_Up.AddComponent<HideWhenShown>().Target = table.Chosen_Item_Holder;
        // The level's price is written on the pop-up's sell tag, the dish's one price label.
        table.Sell_Price_Text = SellPriceLabel(table.Level_Complete_Pop_Up);
        // A level's price comes from the main menu's table, which stays readable after the menu has closed.
        NextSteps(engine, table);
    }

    /// <summary>
    /// The table's next thing: the done button, the bun grid, an open item pop-up, then, with an
    /// item chosen, the burger to tap it on; else a category (or OK once the child has built enough).
    /// </summary>
    private static void NextSteps(GameEngine engine, Burger_Topping_Main table)
    {
        var steps = new List<string> { L.DoneButton, L.BunNext };
        for (var n = 1; n <= ToppingMenuLayout.Buns.Length; n++) steps.Add(L.BunButton + n);
        for (var n = 1; n <= ToppingMenuLayout.Items.Length; n++) steps.Add(L.ItemButton + n);
        steps.Add("Full_Topping_Grid");
        steps.Add("Without_Meat_Topping_Grid");
        steps.Add(L.OkButton);
        steps.Add(L.TopBun);
        var next = IdleHintKit.Add(engine, [.. steps]);
        GameObject? area = null, done = null;
        // Once the burger is done (its done button is in reach) the chosen item no longer asks for taps.
        next.Choose = () => ChosenItemShows(table) && !ItemPopUpOpen(table) && !NextThing.CanTakePress(engine, done ??= engine.Find(L.DoneButton))
            ? area ??= engine.Find(L.ToppingArea) : null;
    }

    private static bool ChosenItemShows(Burger_Topping_Main table)
    {
        foreach (var chosen in table.Change_Sprite)
            if (chosen is { ActiveInHierarchy: true }) return true;
        return false;
    }

    private static bool ItemPopUpOpen(Burger_Topping_Main table)
    {
        foreach (var popUp in table.All_Pop_Ups)
            if (popUp is { ActiveInHierarchy: true }) return true;
        return false;
    }

    private static Text? SellPriceLabel(GameObject popUp)
    {
        foreach (var text in popUp.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.Name == SellPriceLabelName) return text;
        return null;
    }

    private const string SellPriceLabelName = "Sell_Price";

    /// <summary>All_Burger: child 0 the top bun, children 1..5 the bottom buns each with its patty as child 1.</summary>
    private static void Burger(StationKit stage, Burger_Topping_Main table, bool showBun)
    {
        var burger = stage.Group("All_Burger", BurgerAt);
        StationKit.Box(burger, enabled: false, size: new Vector2(3.2f, 1.5f));
        table.All_Burger = burger;
        var top = stage.Sprite(L.TopBun, "Bun_Top_Sesame", new Vector2(0.25f, 6f), 1f, 600, burger.Transform);
        StationKit.Box(top, carried: true);
        var drag = top.AddComponent<Drag_Generic_Burger_Top>();
        (drag.min_x, drag.max_x, drag.min_y, drag.max_y) = (-1.5f, 4.2f, -2f, 2f);
        drag.Hand_Burger = stage.Hint("Hand_Burger", BurgerAt + new Vector2(0.6f, 1.4f), visible: false);
        table.Hand_Burger = drag.Hand_Burger;
        table.Burger_Top = [top];
        table.Burger_Bottom = new GameObject[ToppingMenuLayout.Buns.Length];
        for (var i = 0; i < ToppingMenuLayout.Buns.Length; i++)
        {
            var bun = stage.Group("Bun_" + (i + 1), Vector2.Zero, burger.Transform);
            stage.Sprite("Bottom", "Bun_Bottom_" + ToppingMenuLayout.Buns[i], Vector2.Zero, 1f, 5, bun.Transform);
            stage.Sprite("Patty", "Patty_Cooked", new Vector2(0f, 0.35f), 0.85f, 8, bun.Transform);
            bun.SetActive(showBun && i == 0);
            table.Burger_Bottom[i] = bun;
        }
        var matching = top.AddComponent<TopBunMatchesBottom>();
        matching.Bottoms = table.Burger_Bottom;
        matching.Tops = new Sprite?[ToppingMenuLayout.Buns.Length];
        for (var i = 0; i < ToppingMenuLayout.Buns.Length; i++) matching.Tops[i] = stage.Engine.Sprites.Get("Bun_Top_" + ToppingMenuLayout.Buns[i]);
        table.Burger_Press_Indication = stage.Hint("Burger_Press_Indication", BurgerAt + new Vector2(0.4f, 1.2f), visible: false);
    }

    private static Prefab_generator TapArea(StationKit stage, Burger_Topping_Main table)
    {
        // An invisible sprite high in the drawing order, so a tap on the burger reaches the area and not a piece.
        var area = stage.Sprite(L.ToppingArea, "Glow", BurgerAt + new Vector2(0f, 0.35f), 1f, 500, layer: StationKit.FrontLayer);
        area.GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        area.Tag = Prefab_generator.AreaTag;
        StationKit.Box(area, size: new Vector2(3.4f, 1.9f), carried: true);
        area.AddComponent<Topping_Collider_Burger>();
        var generator = area.AddComponent<Prefab_generator>();
        var piece = stage.Engine.CreateTemplate("Topping_Piece");
        var look = piece.AddComponent<SpriteRenderer>();
        look.Sprite = stage.Engine.Sprites.Get("Topping_Lettuce");
        look.SortingLayerName = StationKit.ItemsLayer;
        piece.Tag = Prefab_generator.PieceTag;
        var box = piece.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(0.3f, 0.3f, 1f), true);
        table.Prefab_Object = piece;
        (generator.prefabe_object, generator.All_Burger) = (piece, table.All_Burger);
        generator.LowestOnBurger = PieceFloor;
        generator.click_s = stage.Sound("click_s", "pop");
        generator.Dell_s = stage.Sound("Dell_s", "bin");
        table.Change_Sprite = new GameObject[ToppingMenuLayout.Items.Length];
        // The chosen item, shown small beside the burger on its own round slot so it never reads as a loose piece.
        var chosenHolder = stage.Group(L.ChosenItemHolder, BurgerAt + new Vector2(3.4f, 0.8f));
        for (var i = 0; i < ToppingMenuLayout.Items.Length; i++)
        {
            var chosen = stage.Sprite("Chosen_Item_" + (i + 1), ToppingMenuLayout.Items[i].Piece, Vector2.Zero, 0.45f, 30, chosenHolder.Transform);
            stage.Sprite("Chosen_Item_Slot", "Item_Slot_Glow", Vector2.Zero, ChosenSlotScale, 29, chosen.Transform);
            chosen.SetActive(false);
            table.Change_Sprite[i] = chosen;
        }
        table.Chosen_Item_Holder = chosenHolder;
        return generator;
    }

    private static void Grids(StationKit stage, Burger_Topping_Main table, GameObject station, bool showFull)
    {
        var glows = new List<GameObject>();
        var pulses = new List<GameObject>();
        table.Full_Topping_Grid = Grid(stage, station, "Full_Topping_Grid", withPatty: true, glows, pulses);
        table.Without_Meat_Topping_Grid = Grid(stage, station, "Without_Meat_Topping_Grid", withPatty: false, glows, pulses);
        table.Full_Topping_Grid.SetActive(showFull);
        table.Without_Meat_Topping_Grid.SetActive(false);
        table.Glow_Array = glows.ToArray();
        table.Scale_Effect = pulses.ToArray();
    }

    private static GameObject Grid(StationKit stage, GameObject station, string name, bool withPatty, List<GameObject> glows, List<GameObject> pulses)
    {
        var grid = stage.Group(name, new Vector2(GridX, -0.1f));
        grid.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        stage.Sprite(name + "_Panel", "Topping_Side_Panel", Vector2.Zero, 1f, 20, grid.Transform);
        var categories = new List<(string Name, string Icon, string Message)>
        {
            ("Vegetable", "Topping_Lettuce", nameof(Burger_Topping_Main.Vegetable_Grid_Btn)),
            ("Cheese", "Topping_Cheese_Cheddar", nameof(Burger_Topping_Main.Cheese_Grid_Btn)),
            ("Capsicum", "Topping_Capsicum_Red", nameof(Burger_Topping_Main.Capsicum_Grid_Btn)),
            ("Sauce", "Bottle_Ketchup", nameof(Burger_Topping_Main.Ketchup_Grid_Btn)),
        };
        if (withPatty) categories.Add(("Patty", "Topping_Patty", nameof(Topping_Category_Btn.Pressed)));
        var step = 6f / categories.Count;
        for (var i = 0; i < categories.Count; i++)
        {
            var (cat, icon, message) = categories[i];
            var slot = stage.Sprite(L.CategoryButton + cat, "Category_Slot", new Vector2(0f, 3f - step * (i + 0.5f)), 0.75f, 21, grid.Transform);
            // The tap area stays inside the slot's share of the column, also while the chosen slot wobbles.
            StationKit.Box(slot, size: new Vector2(MathF.Min(step * 0.85f, 1.5f)));
            var glow = stage.Sprite("Glow", "Glow", Vector2.Zero, 0.55f, 20, slot.Transform);
            glow.SetActive(false);
            stage.Sprite("Icon", icon, Vector2.Zero, icon.StartsWith("Bottle", StringComparison.Ordinal) ? 0.55f : 0.45f, 22, slot.Transform);
            var target = station;
            if (cat == "Patty")
            {
                slot.AddComponent<Topping_Category_Btn>().Number = 1;
                target = slot;
            }
            StationKit.Toolkit(slot, target, click: message);
            slot.AddComponent<Jelly_Effect_Topping_Items>();
            glows.Add(glow);
            pulses.Add(slot);
        }
        var animator = grid.AddComponent<Animator>();
        animator.Clip = new AnimationClip("Grid_In", 0.6f)
            .Position("", (0f, new Vector3(GridX - 3f, -0.1f, 0f)), (0.6f, new Vector3(GridX, -0.1f, 0f)))
            .Event(0.6f, nameof(Topping_Grid_Anim_False.Stop_Anim));
        grid.AddComponent<Topping_Grid_Anim_False>();
        return grid;
    }

    private static void PopUps(StationKit stage, Burger_Topping_Main table)
    {
        var all = new List<GameObject> { PopUp(stage, table, "Patty_Pop_Up", ToppingMenuLayout.PattyPopUp) };
        table.Vegetable_Grid = Variants(stage, table, "Vegetable", ToppingMenuLayout.Vegetable, all);
        table.Cheese_Grid = Variants(stage, table, "Cheese", ToppingMenuLayout.Cheese, all);
        table.Ketchup_Grid = Variants(stage, table, "Ketchup", ToppingMenuLayout.Ketchup, all);
        table.Capsicum_Grid = Variants(stage, table, "Capsicum", ToppingMenuLayout.Capsicum, all);
        table.All_Pop_Ups = all.ToArray();
    }

    private static GameObject[] Variants(StationKit stage, Burger_Topping_Main table, string name, int[][] variants, List<GameObject> all)
    {
        var made = new GameObject[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            made[v] = PopUp(stage, table, name + "_Pop_Up_" + v, variants[v]);
            all.Add(made[v]);
        }
        return made;
    }

    /// <summary>Inside width of the item slot's round window (slot units: 100 per world unit).</summary>
    private const float SlotWindow = 1.2f;

    /// <summary>
    /// An item's picture fits inside its round slot, corners and all: a wide cheese slice is shown smaller
    /// than a round tomato instead of spilling over the slot's rim.
    /// </summary>
    private static float IconScale(GameEngine engine, string icon)
    {
        var preferred = icon.StartsWith("Bottle", StringComparison.Ordinal) ? 0.55f : 0.5f;
        if (!engine.Sprites.TryGet(icon, out var sprite) || sprite is null) return preferred;
        var diagonal = MathF.Sqrt(sprite.Width * sprite.Width + sprite.Height * sprite.Height);
        return diagonal > 0f ? MathF.Min(preferred, SlotWindow / diagonal) : preferred;
    }

    /// <summary>A pop-up of item buttons: holder (pulses) → button (glow as child 0, icon as child 1).</summary>
    private static GameObject PopUp(StationKit stage, Burger_Topping_Main table, string name, int[] items)
    {
        var popUp = stage.Group(name, PopUpAt);
        stage.Sprite("Panel", "Item_Popup_Panel", Vector2.Zero, 1f, 30, popUp.Transform);
        var spacing = 1.1f;
        var left = -spacing * (items.Length - 1) / 2f;
        for (var i = 0; i < items.Length; i++)
        {
            var n = items[i];
            var holder = stage.Group("Item_Holder_" + n, new Vector2(left + spacing * i, 0f), popUp.Transform);
            holder.AddComponent<Jelly_Effect_Topping_Items>().Enabled = false;
            var button = stage.Sprite(L.ItemButton + n, "Item_Slot", Vector2.Zero, 0.65f, 31, holder.Transform);
            var glow = stage.Sprite("Glow", "Item_Slot_Glow", Vector2.Zero, 1f, 32, button.Transform);
            glow.GetComponent<SpriteRenderer>()!.Enabled = false;
            var icon = ToppingMenuLayout.Items[n - 1].Icon;
            stage.Sprite("Icon", icon, Vector2.Zero, IconScale(stage.Engine, icon), 33, button.Transform);
            StationKit.Box(button);
            button.AddComponent<Topping_Item_Btn>().Number = n;
            StationKit.Toolkit(button, button, click: nameof(Topping_Item_Btn.Pressed));
            table.Btn_Parent.Add(holder);
            table.Btn_Glow.Add(glow);
        }
        popUp.SetActive(false);
        return popUp;
    }

    private static Next_Btn_Topping_Scene Buttons(StationKit stage, Burger_Topping_Main table, Prefab_generator generator)
    {
        table.Ok_Btn = stage.NextButton(table.Ok_Btn_Topping, L.OkButton, y: 170f);
        SetSprite(stage, table.Ok_Btn, L.OkButton, "Btn_Ok");
        generator.Ok_Btn = table.Ok_Btn;
        var del = Ui.PictureButton(stage.Engine, stage.Canvas, L.DeleteButton, "Btn_Delete", new Vector2(-390, -210), generator.RemoveLastItem, 0.55f);
        table.Del_Btn = del.Transform.Parent!.GameObject;
        table.Del_Btn.SetActive(false);

        var done = stage.Engine.CreateObject("Next_Btn_Topping_Scene", stage.Canvas);
        var handOff = done.AddComponent<Next_Btn_Topping_Scene>();
        var toEating = done.AddComponent<BurgerToEatingHandOff>();
        // Done: the burger is finished, so the top bun's hand has nothing left to ask.
        table.Next_Btn = stage.NextButton(() => { StationMoves.Hide(table.Hand_Burger); handOff.Next_Btn_Pop_Up(); toEating.Dish_Done(); }, L.DoneButton);
        return handOff;
    }

    private static void SetSprite(StationKit stage, GameObject holder, string name, string sprite)
    {
        var image = holder.Transform.Find(name)!.GameObject.GetComponent<Image>()!;
        image.Sprite = stage.Engine.Sprites.Get(sprite);
        if (image.GameObject.GetComponent<Button>() is { } button && stage.Engine.Sprites.TryGet(sprite + Ui.PressedSuffix, out var pressed))
            button.PressedSprite = pressed;
    }

    /// <summary>The bun grid: a column of the five buns at the right edge, parked off screen; its next button below.</summary>
    private static void BunGrid(StationKit stage, Burger_Topping_Main table)
    {
        var grid = Ui.Group(stage.Engine, stage.Canvas, "Burger_Grid", new Vector2(1000f, 0f), new Vector2(240, 640));
        var rt = grid.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = new Vector2(1f, 0.5f);
        Ui.Picture(stage.Engine, grid.Transform, "Bun_Grid_Panel", "Bun_Grid_Panel", Vector2.Zero);
        // The buns sit on their own strip so they can dip and settle inside the panel when the grid wakes.
        var content = Ui.Group(stage.Engine, grid.Transform, "Burger_Grid_Content", Vector2.Zero, new Vector2(240, 640));
        for (var i = 0; i < ToppingMenuLayout.Buns.Length; i++)
        {
            var n = i + 1;
            Ui.PictureButton(stage.Engine, content.Transform, L.BunButton + n, "Bun_Bottom_" + ToppingMenuLayout.Buns[i], new Vector2(0, 240 - 120 * i), () => table.Burger_Btn(n), 0.55f, pulse: false);
        }
        var dip = grid.AddComponent<Scroll_Item_Move_Verticle>();
        (dip.Container, dip.First_Value, dip.Second_Value, dip.Enabled) = (content, -30f, 0f, false);
        table.Burger_Grid = grid;
        table.Next_Btn_1 = stage.NextButton(table.Next_Btn_1_, L.BunNext, y: 170f);
    }
}
