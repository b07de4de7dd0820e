/*
 * Builds the scene in one pass: it creates the objects and hands them to components that run the
 * steps during play. A ball of meat is a set of four objects: the ball in the bowl, its double on
 * the board, a raw patty and a patty on the plate, with all but the first hidden at the start.
 * References lead along that set, and the last step points to the next ball in the bowl. A new
 * step therefore has to be hooked into this chain, or play stops there.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// "4_Dough_Making": three balls of mixed meat in the bowl on the left, the wooden board in the middle where
/// three taps press a ball flat, and the plate on the right for the patties.
/// </summary>
public static class DoughMakingSceneBuilder
{
    /// <summary>
    /// The hint list in Build spells out the numbers 1 to 3, so a change here needs the same change
    /// there.
    /// </summary>
    private const int Balls = 3;
    private static readonly Vector2 BowlAt = new(-4f, -1.6f);
    private static readonly Vector2 BoardAt = new(0.2f, -1.75f);
    private static readonly Vector2 PlateAt = new(4.3f, -1.9f);

    public static void Build(GameEngine engine)
    {
        // The hints get names, not references, since none of these objects exists yet at this
        // point.
        IdleHintKit.Add(engine, L.ReadyPatty + 1, L.ReadyPatty + 2, L.ReadyPatty + 3, L.TrayDough + 1, L.TrayDough + 2, L.TrayDough + 3, L.DoughBall + 1, L.DoughBall + 2, L.DoughBall + 3, L.NextButton);
        var stage = StationKit.Open(engine, "Bg_Kitchen_Pink");
        stage.HomeButton();
        var main = engine.CreateObject("Dough_Making_Burger").AddComponent<Dough_Making_Burger>();
        main.Next_Btn = stage.NextButton(SceneNames.PattyFry);
        main.Vo_Click_On_Petty = stage.Voice("Vo_Click_On_Petty");

        stage.Sprite("Bowl_Back", "Mixing_Bowl_Back", BowlAt, 0.75f, 5);
        stage.Sprite("Bowl_Front", "Mixing_Bowl_Front", BowlAt, 0.75f, 12);
        stage.Sprite("Board", "Wooden_Board", BoardAt, 0.9f, 3);
        stage.Sprite("Plate", "Serving_Plate", PlateAt, 1f, 3);
        // The drop zone is a group of its own, 0.3 above the board's centre at (0.2, -1.45), so
        // the board's picture can change without moving the target.
        var tray = stage.Group(L.TrayZone, BoardAt + new Vector2(0f, 0.3f));
        StationKit.Box(tray, size: new Vector2(2.6f, 1.4f));
        StationKit.Box(stage.Group(L.PlateZone, PlateAt + new Vector2(0f, 0.3f)), size: new Vector2(2.6f, 1.2f));

        // The bowl's hint alone starts visible, because dragging a ball out of the bowl is the
        // first step.
        var bowlHint = stage.Hint("Bowl_Indi", BowlAt + new Vector2(0f, 1.6f), visible: true);
        main.Petty_Btn_Indi = stage.Hint("Petty_Btn_Indi", BoardAt + new Vector2(0.5f, 1.3f), visible: false);
        main.Petty_Plate_Indi = stage.Hint("Petty_Plate_Indi", PlateAt + new Vector2(0.2f, 1.3f), visible: false, HintKind.Arrow);
        var drop = stage.Sound("Drag_s", "drop");

        var balls = new GameObject[Balls];
        var landings = new Ready_Dough_Plate_Coll[Balls];
        for (var i = 0; i < Balls; i++)
        {
            var n = i + 1;
            // The middle ball sits 0.15 higher: the three land at (-4.7, -1.15), (-4, -1) and
            // (-3.3, -1.15).
            var ball = stage.Sprite(L.DoughBall + n, "Dough_Ball", BowlAt + new Vector2(-0.7f + 0.7f * i, 0.45f + (i == 1 ? 0.15f : 0f)), 0.9f, Dough_Making_Burger_Drag.RestingOrder);
            ball.Transform.LocalScale = Dough_Making_Burger_Drag.RestingScale with { Z = 1f };
            ball.Tag = Dough_Making_Burger_Drag.MeatTag;
            // Just the first ball can be grabbed at the start; the others wait for the landing
            // before them, through Next_Bowl_Dough.
            StationKit.Box(ball, enabled: i == 0, carried: true);
            ball.AddComponent<Dough_Making_Burger_Drag>();
            ball.AddComponent<DimUntilLive>();
            var toTray = ball.AddComponent<Dough_Making_Trey_Coll>();
            (toTray._Game_Object, toTray._Col_Game_Object, toTray.Bowl_Indi, toTray.Trey_Collider, toTray.Drag_s) = (ball.Name, L.TrayZone, bowlHint, tray, drop);

            // The ball on the board: three taps press it into a patty.
            var onBoard = stage.Sprite(L.TrayDough + n, "Dough_Ball", BoardAt + new Vector2(0f, 0.35f), 1.1f, 8);
            StationKit.Box(onBoard, enabled: false);
            // The click message is plain text sent to onBoard itself, so the compiler won't notice
            // if the receiving method is renamed.
            StationKit.Toolkit(onBoard, onBoard, click: "Petty_btnn");
            var press = onBoard.AddComponent<Trey_Petty_Btn>();
            onBoard.SetActive(false);
            toTray.Active_Meat = onBoard;

            var patty = stage.Sprite(L.ReadyPatty + n, "Patty_Raw", BoardAt + new Vector2(0f, 0.3f), 0.95f, 9);
            StationKit.Box(patty, carried: true);
            patty.AddComponent<Dough_Making_Burger_Drag>();
            patty.SetActive(false);
            press.Ready_Petty = patty;

            var landing = patty.AddComponent<Ready_Dough_Plate_Coll>();
            // Each patty lies 0.16 higher and one drawing order further forward than the last, at
            // heights -1.6, -1.44 and -1.28, which makes a stack.
            var onPlate = stage.Sprite("Plate_Patty_" + n, "Patty_Raw", PlateAt + new Vector2(0f, 0.3f + 0.16f * i), 0.9f, 5 + i);
            onPlate.SetActive(false);
            (landing._Game_Object, landing._Col_Game_Object, landing.Active_Meat_In_Plate) = (patty.Name, L.PlateZone, onPlate);
            (landing.Plate_Indi, landing.Trey_Collider, landing.Bowl_Indi, landing.Drag_s) = (main.Petty_Plate_Indi, tray, bowlHint, drop);
            balls[i] = ball;
            landings[i] = landing;
        }
        // Linking waits until all balls exist, as a landing needs the ball made one turn later.
        // The last landing gets no next ball.
        for (var i = 0; i + 1 < Balls; i++) landings[i].Next_Bowl_Dough = balls[i + 1];
    }
}
