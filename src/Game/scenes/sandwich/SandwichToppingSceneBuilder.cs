/*
 * Builds the sandwich topping scene in code: it creates the objects, wires their presses and
 * leaves the play itself to the station components. Sandwich_Topping_Main_1 is the shared hub,
 * since the build steps store their pieces, grids, buttons and hint hand in its fields and later
 * steps read them back. The dish therefore comes before the grids and buttons, and the eating part
 * comes last because it needs the top slice, the hint hand and the OK and done buttons. World
 * buttons reach their handlers through a target object and a method name, while canvas buttons use
 * listeners or callbacks.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Stations.Sandwich;
using F = PipKitchen.Game.Scenes.Sandwich.SandwichFillings;
using K = PipKitchen.Game.Scenes.Sandwich.SandwichSceneKit;
using L = PipKitchen.Game.Scenes.Sandwich.ToppingLayout;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>
/// "0b_Sandwich_Topping_SW": the toasted bottom slice on a plate, the kind buttons down the left, a tray of
/// filling buttons along the bottom. Each tap lays a filling; OK drops the top slice on; then the child may
/// bite the sandwich (eat-again makes it whole) and the done button opens the level-complete pop-up.
/// </summary>
public static class SandwichToppingSceneBuilder
{
    /// <summary>
    /// Sorting orders on the Items layer, low to high: the bottom slice at 4, the filling pieces at
    /// 6, the tray parts and buttons around 30, the top slice at 900 and the eating area at 950.
    /// The bite mark adds 10 to the last one, so it draws over the closed sandwich.
    /// </summary>
    private const int BottomOrder = 4;
    private const int TopOrder = 900;
    private const int EatOrder = 950;
    private const int ButtonOrder = 30;

    public static void Build(GameEngine engine)
    {
        // The idle hint finds its targets by object name, so these strings must match the names
        // given below. The loop adds twelve names such as Vegetable_Grid_2, the pattern
        // FillingGrid uses for its trays; renaming a tray there means changing it here too.
        var steps = new List<string> { L.EatenNextButton, L.EatArea, L.EatAgainButton, L.DoneButton };
        foreach (var kind in new[] { "Meat", "Vegetable", "Cheese", "Sauce" })
            for (var v = 0; v < 3; v++) steps.Add(kind + "_Grid_" + v);
        steps.AddRange(L.KindButtons);
        steps.Add(L.OkButton);
        IdleHintKit.Add(engine, [.. steps]);
        K.Backdrop(engine, "Bg_Kitchen_Green");
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        SoundManagerKit.Add(engine);
        TouchSparkles.AddTo(engine, c);

        var tableObj = engine.CreateObject("Sandwich_Topping_Main");
        var table = tableObj.AddComponent<Sandwich_Topping_Main_1>();
        // The sources under this holder are made without playOnAwake, so they stay silent until
        // something plays them. The welcome line is the exception and gets its own source for the
        // same clip.
        var sounds = K.Empty(engine, "Sounds", Vector2.Zero).Transform;
        table.Click_1 = K.Sound(engine, sounds, "Click_1", "click_1");
        table.Click_2 = K.Sound(engine, sounds, "Click_2", "click_2");
        table.Click_3 = K.Sound(engine, sounds, "Click_3", "click_3");
        table.Dell_s = K.Sound(engine, sounds, "Dell_s", "bin");
        table.Vo_Select_Topping = K.Sound(engine, sounds, "Vo_Select_Topping", "Vo_Select_Topping");
        // Outside an order the table asks for toppings as soon as it opens (an order asks once its grid is in).
        if (GameManager.Instance._G_Order_Mode != 1) K.Sound(engine, sounds, "Vo_Welcome_Topping", "Vo_Select_Topping", playOnAwake: true);

        // The order of these four calls matters. BuildEating reads Burger_Top and Hand_Burger from
        // BuildDish, and Next_Btn and Ok_Btn from BuildButtons; moved earlier, it would find those
        // fields unset.
        BuildDish(engine, table);
        BuildGrids(engine, table);
        BuildButtons(engine, c, table);
        BuildEating(engine, table);
        engine.CreateObject("Level_Setup").AddComponent<Sandwich_Grid_On_Level_Vise>();
    }

    /// <summary>The dish: plate, then the layers 1 to 6 (bottom, meat, vegetables, cheese, sauce, top), each with a spare child 1.</summary>
    private static void BuildDish(GameEngine engine, Sandwich_Topping_Main_1 table)
    {
        // Creation order sets the child index here. The plate takes child 0, so the layers land on
        // 1 to 6; an object added between them would shift the layers after it.
        var dish = K.Empty(engine, "All_Burger", L.Dish);
        table.All_Burger = dish;
        var d = dish.Transform;
        K.Sprite(engine, "Plate", "Sandwich_Plate", new Vector2(0f, -0.3f), 1, d, 1.25f);

        // The slice is created before the anchor so that the slice is child 0 of its layer and the
        // anchor child 1. The other layers keep the same order.
        var bottomLayer = Layer(engine, d, "Bottom_Layer", Vector2.Zero);
        var bottom = K.Sprite(engine, "Simple_Sandwich_Bottom", "Sandwich_White_Bottom", Vector2.Zero, BottomOrder, bottomLayer);
        Anchor(engine, bottomLayer);
        table.Simple_Sandwich_Bottom = bottom;
        table.Burger_Bottom = [bottom];

        // The last argument is the height step of the kind, counted from 0 for meat to 3 for
        // sauce. It is not the child index, which runs from 2 to 5 for these layers.
        table.Meat_Array = Pieces(engine, d, "Meat", F.Meat, 0);
        table.Vegetable_Array = Pieces(engine, d, "Vegetable", F.Vegetable, 1);
        table.Cheese_Array = Pieces(engine, d, "Cheese", F.Cheese, 2);
        table.Souce_Array = Pieces(engine, d, "Sauce", F.Sauce, 3);

        var topLayer = Layer(engine, d, "Top_Layer", L.TopLayer);
        // The slice starts at the x of its closed place, so coming down on the sandwich needs no
        // sideways move. Its box is a carried one, which adds the kinematic body that trigger
        // zones need to notice it.
        var top = K.Sprite(engine, "Simple_Sandwich_Top", "Sandwich_White_Top", new Vector2(Sandwich_Topping_Main_1.ClosedTop.X, L.TopStartY), TopOrder, topLayer);
        K.Box(top, new Vector2(3.4f, 1.9f), carried: true);
        var drag = top.AddComponent<Drag_Generic_Sandwich_Top_1>();
        (drag.max_x, drag.min_x, drag.max_y, drag.min_y) = (L.TopBox[0], L.TopBox[1], L.TopBox[2], L.TopBox[3]);
        Anchor(engine, topLayer);
        table.Simple_Sandwich_Top = top;
        table.Burger_Top = [top];

        var looks = K.Empty(engine, "Looks", Vector2.Zero).Transform;
        // The scene is built with white bread. The brown slices are hidden looks to copy a sprite
        // from, and are not part of the dish.
        table.Brown_Sandwich_Bottom = K.Look(engine, "Brown_Sandwich_Bottom", "Sandwich_Brown_Bottom", looks);
        table.Brown_Sandwich_Top = K.Look(engine, "Brown_Sandwich_Top", "Sandwich_Brown_Top", looks);

        // One hand object is shared by three users: the table, the drag handle of the top slice
        // and, later, the eating gate. Hiding it through one of them hides it for the others.
        var hand = K.HintHand(engine, "Hand_Burger", L.Dish + new Vector2(0.6f, -0.2f), L.Dish + new Vector2(0.3f, 0.3f), shown: false);
        table.Hand_Burger = hand;
        // The top slice puts the hint hand away when it is picked up.
        drag.Hand_Burger = hand;
    }

    private static Transform Layer(GameEngine engine, Transform dish, string name, Vector2 at) => K.Empty(engine, name, at, dish).Transform;

    /// <summary>Child 1 of a layer: nothing drawn, it only keeps the layer's shape the pop-up expects.</summary>
    private static void Anchor(GameEngine engine, Transform layer) => K.Empty(engine, "Anchor", Vector2.Zero, layer);

    /// <summary>A kind's layer with its hidden pieces, each lying where it looks right on the slice.</summary>
    private static GameObject[] Pieces(GameEngine engine, Transform dish, string kind, string[] sprites, int layerIndex)
    {
        // The pieces sit in a holder that becomes child 0 of the layer, which leaves child 1 for
        // the anchor however many pieces the kind has.
        var layer = Layer(engine, dish, kind + "_Layer", Vector2.Zero);
        var holder = K.Empty(engine, kind + "_Pieces", Vector2.Zero, layer).Transform;
        Anchor(engine, layer);
        var pieces = new GameObject[sprites.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Height grows by one LayerStep per kind, so sauce lies three steps above meat. Pieces
            // of one kind share the same spot and all kinds start at order 6, between the bottom
            // slice and the top one.
            pieces[i] = K.Sprite(engine, kind + "_Piece_" + (i + 1), sprites[i], new Vector2(0f, L.FillingY + layerIndex * L.LayerStep), 6, holder, L.FillingScale);
            pieces[i].SetActive(false);
        }
        return pieces;
    }

    private static void BuildGrids(GameEngine engine, Sandwich_Topping_Main_1 table)
    {
        // This object receives the messages of the kind buttons, so it must exist before the
        // columns are built and must keep its Main_Grid_Script.
        var kinds = engine.CreateObject("Main_Grid");
        var grid = kinds.AddComponent<Main_Grid_Script>();
        // Both columns stand in the same place and reuse the same button names for vegetable,
        // cheese and sauce. Showing them together would stack the buttons, so just the full one
        // starts active.
        table.Full_Topping_Grid = KindColumn(engine, "Full_Topping_Grid", kinds, [0, 1, 2, 3], active: true);
        table.Without_Meat_Topping_Grid = KindColumn(engine, "Without_Meat_Topping_Grid", kinds, [1, 2, 3], active: false);
        _ = grid;
        // Until a kind is chosen, a hand points at the kind buttons (in an order, once they have come in).
        table.Kind_Hint = K.HintHand(engine, L.KindHint, L.KindColumn + new Vector2(1.05f, -0.45f), L.KindColumn + new Vector2(0.8f, -0.15f),
            shown: GameManager.Instance._G_Order_Mode != 1);

        // Collects every tray in one flat list, whatever its kind: one for meat and three each for
        // vegetable, cheese and sauce, ten in all.
        var popUps = new List<GameObject>();
        table.Meat_Grid = FillingGrid(engine, table, "Meat", FillingKind.Meat, 0, F.MeatGrid, F.Meat);
        popUps.Add(table.Meat_Grid);
        table.Vegetable_Grid = Variants(engine, table, "Vegetable", FillingKind.Vegetable, F.VegetableVariants, F.Vegetable, popUps);
        table.Cheese_Grid = Variants(engine, table, "Cheese", FillingKind.Cheese, F.CheeseVariants, F.Cheese, popUps);
        table.Ketchup_Grid = Variants(engine, table, "Sauce", FillingKind.Sauce, F.SauceVariants, F.Sauce, popUps);
        table.All_Pop_Ups = popUps.ToArray();
    }

    /// <summary>
    /// Both arrays, like L.KindButtons, are indexed by kind: 0 meat, 1 vegetable, 2 cheese, 3
    /// sauce. The messages are method names sent as plain text, so the compiler will not notice if
    /// a handler is renamed.
    /// </summary>
    private static readonly string[] KindSprites = ["Kind_Meat", "Kind_Vegetable", "Kind_Cheese", "Kind_Sauce"];
    private static readonly string[] KindMessages = ["Meat_Grid", "Vegetable_Grid_Btn", "Cheese_Grid_Btn", "Ketchup_Grid_Btn"];

    /// <summary>A column of kind buttons that slides in from the left whenever it is shown.</summary>
    private static GameObject KindColumn(GameEngine engine, string name, GameObject target, int[] kinds, bool active)
    {
        var column = K.Empty(engine, name, L.KindColumn);
        // Used by the three-button column: top is 2 * 0.5 * 1.15 = 1.15, and after the 0.2 drop
        // the buttons stand at y 0.95, -0.2 and -1.35. The four-button column takes its heights
        // from L.KindY instead.
        var top = (kinds.Length - 1) * 0.5f * 1.15f;
        for (var i = 0; i < kinds.Length; i++)
        {
            var k = kinds[i];
            var y = kinds.Length == 4 ? L.KindY[i] : top - i * 1.15f - 0.2f;
            var button = K.Sprite(engine, L.KindButtons[k], KindSprites[k], new Vector2(0f, y), ButtonOrder, column.Transform);
            K.Box(button, new Vector2(1.1f, 1.1f)); // a little less than the spacing, so two buttons never share a press
            var tk = button.AddComponent<ToolkitButton>();
            tk.Target = target;
            tk.OnClickMessage = KindMessages[k];
            button.AddComponent<WorldTapBounce>().PressedSprite = KindSprites[k] + "_Pressed";
        }
        var animator = column.AddComponent<Animator>();
        // The column starts 2.5 units to the left, overshoots its place by 0.15 at half a second
        // and settles on L.KindColumn at 0.7. The last key must stay equal to the resting place,
        // or the kind hint, which is placed from the same point, would miss the buttons.
        animator.Clip = new AnimationClip("Grid_Slide_In", 0.7f)
            .Position("", (0f, new Vector3(L.KindColumn.X - 2.5f, 0f, 0f)), (0.5f, new Vector3(L.KindColumn.X + 0.15f, 0f, 0f)), (0.7f, new Vector3(L.KindColumn, 0f)));
        column.SetActive(active);
        return column;
    }

    private static GameObject[] Variants(GameEngine engine, Sandwich_Topping_Main_1 table, string kind, FillingKind fillingKind, int[][] variants,
        string[] sprites, List<GameObject> popUps)
    {
        // The index in the returned array is the variant number and also the suffix of the tray's
        // name, so reordering the variants changes which tray a level gets. The trays are added to
        // popUps as well.
        var grids = new GameObject[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            grids[v] = FillingGrid(engine, table, kind, fillingKind, v, variants[v], sprites);
            popUps.Add(grids[v]);
        }
        return grids;
    }

    /// <summary>A tray of filling buttons (one variant of a kind's grid), hidden until its kind button opens it.</summary>
    private static GameObject FillingGrid(GameEngine engine, Sandwich_Topping_Main_1 table, string kind, FillingKind fillingKind, int variant, int[] pieces, string[] sprites)
    {
        var grid = K.Empty(engine, kind + "_Grid_" + variant, L.Tray);
        K.Sprite(engine, "Tray", "Topping_Tray", Vector2.Zero, ButtonOrder - 2, grid.Transform, 0.85f);
        // Centres the row 0.4 left of the tray's middle, away from the close button at x 4.05. Six
        // pieces start at -2.5 spacings - 0.4, four at -1.5 spacings - 0.4.
        var left = -(pieces.Length - 1) * 0.5f * L.TraySpacing - 0.4f;
        for (var i = 0; i < pieces.Length; i++)
        {
            // Piece numbers are 1-based and need not follow the slot. In the vegetable variant [4,
            // 5, 6, 1] the first slot holds piece 4, sprites[3], the onion, and the last holds
            // piece 1, the lettuce.
            var piece = pieces[i];
            var at = new Vector2(left + i * L.TraySpacing, 0.02f);
            var button = K.Sprite(engine, L.FillingButton(kind, variant, piece), "Topping_Slot", at, ButtonOrder, grid.Transform, 0.85f);
            K.Box(button, new Vector2(1.2f, 1.2f));
            var filling = button.AddComponent<Filling_Btn>();
            filling.Kind = fillingKind;
            filling.Piece = piece;
            var tk = button.AddComponent<ToolkitButton>();
            // The button is its own target, because the Filling_Btn that knows the kind and piece
            // sits on the same object.
            tk.Target = button;
            tk.OnClickMessage = nameof(Filling_Btn.Tapped);
            button.AddComponent<Jelly_Effect_Topping_Items_1>().Enabled = false;
            var icon = K.Sprite(engine, "Icon", sprites[piece - 1], Vector2.Zero, ButtonOrder + 2, button.Transform, 0.3f);
            // The glow hangs on the icon, so it moves with the icon's bounce. Its scale undoes the
            // icon's: 0.85 * 0.3 * 3.3 is about 0.84, nearly the slot's own 0.85. Its renderer is
            // switched off while the object stays active.
            var glow = K.Sprite(engine, "Glow", "Topping_Slot_Glow", Vector2.Zero, ButtonOrder - 1, icon.Transform, 3.3f);
            glow.GetComponent<SpriteRenderer>()!.Enabled = false;
            button.AddComponent<WorldTapBounce>().Bounced = icon;
            // Button and glow are added together so that the same index finds both. The trays add
            // 35 pairs in build order: 4 meat, 13 vegetable, 9 cheese and 9 sauce.
            table.Btn_Parent.Add(button);
            table.Btn_Glow.Add(glow);
        }
        var close = K.Sprite(engine, kind + "_" + variant + "_Close", "Btn_Close", new Vector2(4.05f, 0.45f), ButtonOrder + 3, grid.Transform, 0.45f);
        // The box is scaled along with its object, so dividing by the 0.45 scale gives a press
        // area of 0.6 world units.
        K.Box(close, new Vector2(0.6f, 0.6f) / 0.45f);
        var closeTk = close.AddComponent<ToolkitButton>();
        closeTk.Target = table.GameObject;
        closeTk.OnClickMessage = nameof(Sandwich_Topping_Main_1.Cross_Btn_Pop_Up);
        close.AddComponent<WorldTapBounce>();
        grid.SetActive(false);
        return grid;
    }

    private static void BuildButtons(GameEngine engine, Transform c, Sandwich_Topping_Main_1 table)
    {
        // PictureButton returns the button inside a holder. The holder is what gets anchored,
        // parked off screen and stored in the table; the click listener goes on the button itself.
        var okButton = Ui.PictureButton(engine, c, L.OkButton, "Btn_Ok", Vector2.Zero, null, 0.8f);
        var ok = okButton.Transform.Parent!.GameObject;
        K.AnchorRight(ok, -60f);
        table.Ok_Btn = ok;
        okButton.OnClick.AddListener(table.Ok_Btn_Topping);

        var done = Ui.PictureButton(engine, c, L.DoneButton, "Btn_Next", Vector2.Zero, null, 0.8f);
        var doneHolder = done.Transform.Parent!.GameObject;
        K.AnchorRight(doneHolder, -60f);
        // The hand-off sits on the holder kept in table.Next_Btn, so the next button of the eating
        // part can reach it by sending its message to that object.
        var handOff = doneHolder.AddComponent<Next_Btn_Topping_Scene_SW>();
        done.OnClick.AddListener(handOff.Next_Btn_Pop_Up);
        table.Next_Btn = doneHolder;

        var del = Ui.PictureButton(engine, c, L.DeleteButton, "Btn_Delete", new Vector2(330, 170), table.RemoveLastItem, 0.6f, pulse: false);
        table.Del_Btn = del.Transform.Parent!.GameObject;
        table.Del_Btn.SetActive(false);

        var home = engine.CreateObject("Home", c).AddComponent<Home_Btn>();
        var homeButton = Ui.PictureButton(engine, c, HomeButtons.Shell, "Btn_Home", StationKit.TableHomeCorner, home._Home_Btn_Selection, 0.5f, pulse: false);
        table.Home_Btn = homeButton.Transform.Parent!.GameObject;

        var tag = Ui.Picture(engine, c, "Sell_Price_Tag", "Price_Tag", new Vector2(-150, 300), 0.9f);
        table.Sell_Price_Tag = tag.GameObject;
        // The coin and the price label are children of the tag, so hiding the tag hides them too.
        // The label stays empty until a price is written.
        tag.GameObject.SetActive(false);
        Ui.Picture(engine, tag.Transform, "Sell_Coin", "Coin", new Vector2(-42, 0), 0.45f);
        table.Sell_Price_Text = Ui.Label(engine, tag.Transform, "Sell_Price_Text", "", new Vector2(18, 0), new Vector2(100, 44), 32, Palette.Outline);
        (table.Level_Banner, table.Level_No_Text) = LevelBannerPlate.Add(engine, c, new Vector2(0, -20));

        var popUp = LevelCompletePopUp.Build(engine, handOff, sandwichOrFries: true);
        table.Level_Complete_Pop_Up = popUp.PopUp;
        handOff.Loading_Panel = LoadingPanelKit.Add(engine, c);
    }

    /// <summary>
    /// Eating the closed sandwich: a tap area over it that opens once the top slice has come down, the bite mark,
    /// the eat button hint and the eat-again button in the top corners, and a next button that comes with the twentieth bite.
    /// </summary>
    private static void BuildEating(GameEngine engine, Sandwich_Topping_Main_1 table)
    {
        // The area gets a renderer for its sorting order, 950, which puts it above the top slice
        // at 900. Its box starts disabled so that taps cannot eat an open sandwich.
        var area = K.Empty(engine, L.EatArea, L.Dish + new Vector2(0f, 0.3f));
        area.AddComponent<SpriteRenderer>().SortingLayerName = K.ItemsLayer;
        area.GetComponent<SpriteRenderer>()!.SortingOrder = EatOrder;
        K.Box(area, new Vector2(3.4f, 2.3f)).Enabled = false;
        var eating = area.AddComponent<Eating_Scripts_Burger_2>();
        eating.eat_s = K.Sound(engine, area.Transform, "Eat_Sound", "crunch");
        // This is the Top_Layer transform's object, reached through the top slice, so the slice
        // must still be under its layer when this runs.
        eating.TempParent = table.Burger_Top[0].Transform.Parent!.GameObject;
        var bite = engine.CreateTemplate("Sandwich_Bite");
        var biteLook = bite.AddComponent<SpriteRenderer>();
        biteLook.Sprite = engine.Sprites.Get("Sandwich_Bite");
        biteLook.SortingLayerName = K.ItemsLayer;
        biteLook.SortingOrder = EatOrder + 10;
        bite.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        eating._prefab = bite;

        var corner = K.Empty(engine, "Eat_Corner", L.EatCorner).Transform;
        // Both corner buttons start hidden and away from their resting place: the eat hint 4 units
        // above the corner, eat-again also 10 units to the right.
        var eatHint = K.Sprite(engine, "Eat_Btn", "Btn_Eat", new Vector2(0f, 4f), ButtonOrder, corner, 0.6f);
        eatHint.SetActive(false);
        var again = K.Sprite(engine, L.EatAgainButton, "Btn_Eat_Again", new Vector2(10f, 4f), ButtonOrder, corner, 0.6f);
        K.Box(again, new Vector2(1.6f, 1.6f));
        var againTk = again.AddComponent<ToolkitButton>();
        againTk.Target = area;
        againTk.OnClickMessage = nameof(Eating_Scripts_Burger_2.Agin_Btn);
        again.AddComponent<WorldTapBounce>().PressedSprite = "Btn_Eat_Again_Pressed";
        again.SetActive(false);
        eating.Eat_Btn = eatHint;
        eating.Eat_Again = again;

        var nextHolder = K.Empty(engine, "Eaten_Next", L.EatenNext).Transform;
        // Unlike the corner buttons, this one stays active and is kept out of sight just by
        // standing 10 units to the right of its holder.
        var next = K.Sprite(engine, L.EatenNextButton, "Btn_Next", new Vector2(10f, 0f), ButtonOrder, nextHolder, 0.8f);
        K.Box(next, new Vector2(1.6f, 1.6f));
        var nextTk = next.AddComponent<ToolkitButton>();
        nextTk.Target = table.Next_Btn;
        nextTk.OnClickMessage = nameof(Next_Btn_Topping_Scene_SW.Next_Btn_Pop_Up);
        next.AddComponent<WorldTapBounce>().PressedSprite = "Btn_Next_Pressed";
        eating.Next_Btn = next;

        var gate = area.AddComponent<Sandwich_Eating_Gate>();
        // The eat picture takes no press of its own (a tap on the sandwich eats), so it is not offered.
        gate.Shown = [again];
        gate.Hint = table.Hand_Burger;
        // GetChild(0) relies on the button being the first child of the holder that PictureButton
        // makes. The gate joins the OK click as a second listener, next to the table's
        // Ok_Btn_Topping, so one press both closes the sandwich and tells the gate.
        table.Ok_Btn!.Transform.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.AddListener(gate.Sandwich_Closing);
    }
}
