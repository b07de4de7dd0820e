using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Fries;
using PipKitchen.Game.Stations.Meal;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;
using M = PipKitchen.Game.Scenes.Fries.FriesMenuLayout;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>
/// "3_Fries_Making": the fries box on a pink mat in the middle; the box choice, then the fries styles slide in
/// on the left; the sauce button and the sauce grids come from the right; the done button bottom right.
/// </summary>
public static class FriesDecorationSceneBuilder
{
    public static readonly Vector2 BoxAt = new(0.3f, -1.2f);
    private const int StickOrder = 4;
    private const int BoxOrder = 6;

    private const int SticksBeforeSauce = 5;

    public static void Build(GameEngine engine)
    {
        var next = IdleHintKit.Add(engine, L.DoneButton, L.SauceGrids[0], L.SauceGrids[1], L.SauceGrids[2], L.Generator, "Fries_grid", L.OkButton, "Box_Grid");
        GameObject? sauce = null, sticks = null;
        // With a good few sticks in the box, the sauce button is next.
        next.Choose = () => (sticks ??= engine.Find("Fries_Box_Parent")) is { Transform.ChildCount: >= SticksBeforeSauce }
            ? sauce ??= engine.Find(L.SauceButton) : null;
        var stage = StationKit.Open(engine, "Bg_Kitchen_Pink");
        var c = stage.Canvas;
        var table = engine.CreateObject("Fries_Deco_Main").AddComponent<Fries_Deco_Main>();
        // The level-complete canvas puts the coin bar in the top-left corner; the home button sits beside it.
        table.Home_Btn = FriesStationKit.HomeButton(stage, StationKit.TableHomeCorner).Transform.Parent!.GameObject;
        (table.Click_1, table.Click_2, table.Click_3) = (stage.Sound("Click_1", "click_1"), stage.Sound("Click_2", "click_2"), stage.Sound("Click_3", "click_3"));
        (table.vo_box, table.vo_fries, table.vo_sauce) = (stage.Voice("vo_box"), stage.Voice("vo_fries"), stage.Voice("vo_sauce"));
        stage.Sound(Fries_Eat_Script.EatingSoundName, "crunch");

        stage.Sprite("Fries_Mat", "Fries_Mat", BoxAt + new Vector2(0f, -1.3f), 0.9f, 1);
        var dish = Dish(stage, table);
        var generator = BoxArea(stage, table, dish);
        Preview(stage, table, generator);

        table.Box_Grid = FriesDecorationKit.BoxGrid(stage, table);
        table.Ok_Btn = FriesDecorationKit.SideButton(stage, L.OkButton, "Btn_Ok", new Vector2(1000f, -60f), () => table.Ok_Btn_F(1));
        table.Fries_grid = FriesDecorationKit.StyleGrid(stage, generator);
        table.Souce_Btn = FriesDecorationKit.SideButton(stage, L.SauceButton, "Btn_Sauce", new Vector2(1000f, 40f), table.Souce_Btn_);
        table.Souce_Btn.SetActive(false);
        var del = Ui.PictureButton(engine, c, L.DeleteButton, "Btn_Delete", new Vector2(-300, -200), generator.RemoveLastItem, 0.6f, pulse: false);
        table.Dell_Btn = del.Transform.Parent!.GameObject;
        table.Dell_Btn.SetActive(false);
        table.Souce_Grid_Full = FriesDecorationKit.SauceGrid(stage, table, "Souce_Grid_Full", M.FullGrid, dips: true);
        table.Souce_Grid_Full.SetActive(false);
        table.Souce_Grid_1st = FriesDecorationKit.SauceGrid(stage, table, "Souce_Grid_1st", M.FirstGrid, dips: false);
        table.Souce_Grid_2nd = FriesDecorationKit.SauceGrid(stage, table, "Souce_Grid_2nd", M.SecondGrid, dips: false);
        table.Change_Sprite_Souce = SaucedLooks(stage);

        var levels = engine.CreateObject("Grid_Active_Fries_Topping").AddComponent<Grid_Active_Fries_Topping>();
        (levels.Fries_Grid, levels.Box_Grid) = (table.Fries_grid, table.Box_Grid);
        LevelTexts(stage, table);
        DoneButton(stage, table, dish);
    }

    /// <summary>The dish: the four boxes (one shown once chosen) with the sticks between their back and front.</summary>
    private static GameObject Dish(StationKit stage, Fries_Deco_Main table)
    {
        var dish = stage.Group(Final_Scene_Main.Fries, BoxAt);
        StationKit.Box(dish, enabled: false, size: new Vector2(2.6f, 2.9f));
        stage.Group("Fries_Box_Parent", Vector2.Zero, dish.Transform);
        table.Box_Active = new GameObject[M.Boxes.Length];
        for (var i = 0; i < M.Boxes.Length; i++)
        {
            table.Box_Active[i] = stage.Sprite("Box_" + (i + 1), M.Boxes[i], Vector2.Zero, 1f, BoxOrder, dish.Transform);
            table.Box_Active[i].SetActive(false);
        }
        return dish;
    }

    /// <summary>The touch area over the box, the zone the sticks must reach, and the stick every touch copies.</summary>
    private static Fries_Generator_Prefabs BoxArea(StationKit stage, Fries_Deco_Main table, GameObject dish)
    {
        // Empty renderers give the two boxes their place in the press order: sticks above the area, the area above the zone.
        var zone = stage.Group(Topping_Collider_Fries.BoxZoneName, BoxAt + new Vector2(0f, 1.05f));
        Layered(zone, 1);
        StationKit.Box(zone, size: new Vector2(2.1f, 1.1f));
        // The whole box takes a touch, not only its opening; a stick starts at the opening whatever part was touched.
        var area = stage.Group(Fries_Generator_Prefabs.AreaName, BoxAt + new Vector2(0f, 0.45f));
        Layered(area, StickOrder - 1);
        StationKit.Box(area, size: new Vector2(2.4f, 3f));
        table.Fries_BoxCollider = area;
        var generator = area.AddComponent<Fries_Generator_Prefabs>();
        generator.Fries_Box_Parent = dish.Transform.Find("Fries_Box_Parent")!.GameObject;
        generator.LowestStickY = BoxAt.Y + 0.95f;
        generator.Dell_S = stage.Sound("Dell_S", "bin");
        generator.prefabe_object = StickTemplate(stage.Engine);
        table.Fries_Ind = stage.Hint("Fries_Ind", BoxAt + new Vector2(0.6f, 2.2f), visible: false);
        return generator;
    }

    private static void Layered(GameObject obj, int order)
    {
        var r = obj.AddComponent<SpriteRenderer>();
        (r.SortingLayerName, r.SortingOrder) = (StationKit.ItemsLayer, order);
    }

    private static GameObject StickTemplate(GameEngine engine)
    {
        var stick = engine.CreateTemplate("Fries_Stick");
        stick.Tag = Topping_Collider_Fries.StickTag;
        stick.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var look = stick.AddComponent<SpriteRenderer>();
        (look.Sprite, look.SortingLayerName, look.SortingOrder) = (engine.Sprites.Get(M.PlainStick), StationKit.ItemsLayer, StickOrder);
        var box = stick.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(0.3f, 1.5f, 1f), true);
        stick.AddComponent<Rigidbody>().IsKinematic = true;
        stick.AddComponent<Topping_Collider_Fries>();
        stick.AddComponent<Fries_Eat_Script>();
        StationKit.Toolkit(stick, stick, click: nameof(Fries_Eat_Script.Fries_Deactive));
        // Each stick lands with a little sound of its own.
        var drop = stick.AddComponent<AudioSource>();
        (drop.Clip, drop.Volume, drop.PlayOnAwake) = (engine.Clips.Get("drag_1"), 0.6f, true);
        return stick;
    }

    /// <summary>The chosen style, shown as one stick on a glow beside the box; it bounces up when a style is picked.</summary>
    private static void Preview(StationKit stage, Fries_Deco_Main table, Fries_Generator_Prefabs generator)
    {
        var items = stage.Group("Prefab_Generated_Items", new Vector2(0f, -8f));
        stage.Sprite("Preview_Glow", "Glow", new Vector2(-3.3f, -0.9f), 1f, 1, items.Transform);
        generator.Prefab = stage.Sprite("Prefab", M.PlainStick, new Vector2(-3.3f, -0.9f), 0.9f, 2, items.Transform);
        table.Prefab_Generated_Items = items;
    }

    private static GameObject[] SaucedLooks(StationKit stage)
    {
        var looks = new GameObject[M.Sauces.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = stage.Sprite("Sauced_Look_" + (i + 1), M.Sauces[i].Stick, Vector2.Zero, 1f, 0);
            looks[i].SetActive(false);
        }
        return looks;
    }

    private static void LevelTexts(StationKit stage, Fries_Deco_Main table)
    {
        var e = stage.Engine;
        (table.Level_Banner, table.Level_No_Text) = LevelBannerPlate.Add(e, stage.Canvas, new Vector2(0, 60));
        var tag = Ui.Picture(e, stage.Canvas, "Sell_Price_Tag", "Price_Tag", new Vector2(-300, 200), 0.9f);
        Ui.Picture(e, tag.Transform, "Sell_Coin", "Coin", new Vector2(-42, 0), 0.45f);
        table.Sell_Price_Text = Ui.Label(e, tag.Transform, "Sell_Price_Text", "", new Vector2(18, 0), new Vector2(100, 44), 32, Palette.Outline);
        table.Panel_Next_Btn_Price_Text = Ui.Label(e, tag.Transform, "Panel_Next_Btn_Price_Text", "", new Vector2(18, -44), new Vector2(100, 30), 22, Palette.Outline);
        table.Panel_Next_Btn_Price_Text.GameObject.SetActive(false);
        tag.GameObject.SetActive(GameManager.Instance._G_Level_Scene == 1);
    }

    /// <summary>The done button: in a level or an order the level-complete step, in the Kitchen the dish goes on to the meal.</summary>
    private static void DoneButton(StationKit stage, Fries_Deco_Main table, GameObject dish)
    {
        var e = stage.Engine;
        table.All_Burger = dish;
        var done = e.CreateObject("Fries_Done", stage.Canvas);
        var handOff = done.AddComponent<Next_Btn_Topping_Scene_SW>();
        var meal = done.AddComponent<Next_Btn_DontDestroy_Fries>();
        meal.Dont_Destroy_Obj = dish;
        table.Next_Btn = stage.NextButton(() =>
        {
            handOff.Next_Btn_Pop_Up_Fries();
            var gm = GameManager.Instance;
            if (gm._G_Level_Scene != 1 && gm._G_Order_Mode != 1) meal.StartRoutine(meal.Next_Btn_Dont_Destroy_Fries());
        }, L.DoneButton);
        table.Level_Complete_Pop_Up = LevelCompletePopUp.Build(e, handOff, sandwichOrFries: true).PopUp;
        handOff.Loading_Panel = LoadingPanelKit.Add(e, stage.Canvas);
    }
}
