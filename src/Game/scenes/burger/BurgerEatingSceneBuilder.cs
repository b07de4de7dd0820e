using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// "7_Burger_Eating": the burger on a plate in the diner (the one just made, when it was carried here), the
/// eat-again button, the dust bin, and the meal-chain next button that rolls in after twenty bites.
/// </summary>
public static class BurgerEatingSceneBuilder
{
    private static readonly Vector3 BurgerAt = new(0f, -0.7f, 0f);

    public static void Build(GameEngine engine)
    {
        IdleHintKit.Add(engine, L.EatNext, L.EatArea, L.EatAgain);
        var stage = StationKit.Open(engine, "Bg_Diner");
        stage.HomeButton();
        engine.CreateObject("Burger_Eating_Gate").AddComponent<Burger_Eating_Gate>();
        stage.Sprite("Plate", "Serving_Plate_Pink", new Vector2(0f, -1.75f), 1.6f, 2);
        var own = OwnBurger(stage);

        var area = stage.Sprite(L.EatArea, "Glow", new Vector2(BurgerAt.X, BurgerAt.Y + 0.2f), 1f, 20, layer: StationKit.FrontLayer);
        area.GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        StationKit.Box(area, size: new Vector2(4.4f, 2.8f));
        var eat = area.AddComponent<Eating_Scripts_Burger>();
        eat.eat_s = stage.Sound("eat_s", "bite");
        var bite = engine.CreateTemplate("Bite_Mark");
        var mark = bite.AddComponent<SpriteRenderer>();
        (mark.Sprite, mark.SortingLayerName, mark.SortingOrder) = (engine.Sprites.Get("Bite_Mark"), StationKit.FrontLayer, 900);
        bite.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        eat._prefab = bite;
        eat.TempParent = Toys(stage);
        eat.Eat_Hint = stage.Hint("Eat_Indi", new Vector2(0.6f, 1.4f), visible: true);

        // Buttons of the eating table are world things: they hop away and roll in by their local positions.
        eat.Eat_Btn = stage.Sprite("Eat_Btn", "Btn_Eat", new Vector2(0f, 4.6f), 0.7f, 40);
        eat.Eat_Again = stage.Sprite(L.EatAgain, "Btn_Eat_Again", new Vector2(-5.2f, -2.1f), 0.7f, 40);
        StationKit.Box(eat.Eat_Again);
        StationKit.Toolkit(eat.Eat_Again, area, click: nameof(Eating_Scripts_Burger.Agin_Btn));
        var next = stage.Sprite(L.EatNext, "Btn_Next", new Vector2(10f, -2.6f), 0.8f, 40);
        StationKit.Box(next);
        var chain = next.AddComponent<Next_Btn_DontDestroy_Burger>();
        StationKit.Toolkit(next, next, click: nameof(MealChainStep.Next_Btn_Dont_Destroy_Burger));
        eat.Next_Btn = next;

        var bin = stage.Sprite("Dust_Bin", "Dust_Bin", new Vector2(5.3f, -2.3f), 0.7f, 30);
        StationKit.Box(bin);
        bin.AddComponent<DustBinCollider>();
        stage.Sound(DustBinCollider.BinSoundName, "bin");

        var carried = engine.CreateObject("Carried_Burger").AddComponent<CarriedBurgerOnPlate>();
        (carried.Own_Burger, carried.Next_Step, carried.Place) = (own, chain, BurgerAt);
    }

    /// <summary>
    /// Little toys around the burger (a flag in the bun, a duck and a sticker on the plate's rims): the child may
    /// carry them to the bin before eating; they snap back anywhere else and rest once the eating has begun.
    /// </summary>
    private static GameObject Toys(StationKit stage)
    {
        var toys = stage.Group("TempParent", Vector2.Zero);
        Toy(stage, toys, "Toy_Flag", new Vector2(-1.25f, 1.75f), 0.9f);
        Toy(stage, toys, "Toy_Duck", new Vector2(3.05f, -1.35f), 0.85f);
        Toy(stage, toys, "Toy_Sticker_Star", new Vector2(-3.05f, -1.45f), 0.75f);
        return toys;
    }

    private static void Toy(StationKit stage, GameObject toys, string sprite, Vector2 at, float scale)
    {
        var toy = stage.Sprite(sprite, sprite, at, scale, L.ToyOrder, toys.Transform, StationKit.FrontLayer);
        toy.Tag = DustBinCollider.ToyTag;
        StationKit.Box(toy, carried: true);
        toy.AddComponent<Drag>();
    }

    /// <summary>A burger of the house, eaten when none was carried in.</summary>
    private static GameObject OwnBurger(StationKit stage)
    {
        var burger = stage.Group("Eating_Burger", new Vector2(BurgerAt.X, BurgerAt.Y));
        burger.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        StationKit.Box(burger, enabled: false, size: new Vector2(3.2f, 2.2f));
        var t = burger.Transform;
        stage.Sprite("Bottom", "Bun_Bottom_Sesame", Vector2.Zero, 1f, 5, t);
        stage.Sprite("Patty", "Patty_Cooked", new Vector2(0f, 0.35f), 0.85f, 6, t);
        stage.Sprite("Cheese", "Topping_Cheese_Melted", new Vector2(0f, 0.5f), 0.9f, 7, t);
        stage.Sprite("Lettuce", "Topping_Lettuce", new Vector2(0f, 0.62f), 0.9f, 8, t);
        stage.Sprite("Tomato", "Topping_Tomato", new Vector2(-0.3f, 0.72f), 0.55f, 9, t);
        stage.Sprite("Tomato_2", "Topping_Tomato", new Vector2(0.35f, 0.72f), 0.55f, 9, t);
        stage.Sprite("Top", "Bun_Top_Sesame", new Vector2(0f, 1.15f), 1f, 10, t);
        return burger;
    }
}
