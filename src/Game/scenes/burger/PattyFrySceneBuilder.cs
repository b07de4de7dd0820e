/*
 * Assembles the frying scene: Build places stove, pan, board and plate, then creates the props all
 * patties share, and finally wires three patties through their stages. A patty exists as separate
 * objects, raw on the board, frying and fried in the pan, and cooked on the plate, and the
 * collision components get references to the objects of the next stage. One progress bar, one
 * spatula, one smoke effect and one set of sounds serve all the patties. The oil bottle's sprite
 * is created before the patties, because their plate components refer to it, but its behaviour is
 * added last, because it needs the filled patty array.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// "5_Petty_Fry": the stove with its knob and the pan in the middle, the raw patties on a board on the left
/// with the spatula resting above them, the oil bottle that comes down once the fire is on, and the plate.
/// </summary>
public static class PattyFrySceneBuilder
{
    /// <summary>How long the frying bar runs on each side of a patty.</summary>
    public const float FryBarSeconds = 4.5f;

    /// <summary>
    /// Number of patties built, and the upper limit for ToFry. The hint list in Build spells out
    /// the numbers 1 to 3, so a change here must be made there too.
    /// </summary>
    private const int Patties = 3;
    /// <summary>
    /// Centre of the pan picture. Stove, flame, oil, drop zone, pouring and effects are placed from
    /// it, so they move together.
    /// </summary>
    private static readonly Vector2 PanAt = new(0.6f, -1.05f);
    private static readonly Vector2 BoardAt = new(-4.25f, -2.5f);
    private static readonly Vector2 PlateAt = new(4.8f, -2.3f);
    /// <summary>
    /// Where the spatula lies at the start. Its hint is placed relative to this point and follows
    /// when it changes.
    /// </summary>
    private static readonly Vector3 SpoonRest = new(-4.88f, -0.73f, 0f);

    public static void Build(GameEngine engine)
    {
        // With every patty of the batch on the plate the station is done, whatever else still lies about.
        var next = IdleHintKit.Add(engine, L.FriedPatty + 1, L.FriedPatty + 2, L.FriedPatty + 3, L.Spoon, L.RawPatty + 1, L.RawPatty + 2, L.RawPatty + 3, L.StoveKnob, L.OilBottle, L.NextButton);
        // These names must equal the ones given to the plate sprites in the loop below, since the
        // check under it finds them by name.
        var platedNames = new string[Patties];
        for (var i = 0; i < Patties; i++) platedNames[i] = "Plate_Patty_" + (i + 1);
        GameObject? nextButton = null;
        // ToFry must lie between 1 and 3: with 2, the lookup is for Plate_Patty_2, the last of
        // that batch. The plate sprites exist from the start but hidden, so the test relies on
        // Find passing over hidden objects. The next button is remembered once found, and a failed
        // search is simply repeated on the next call.
        next.Choose = () => engine.Find(platedNames[Petty_Fry_Burger_Main.ToFry - 1]) is not null ? nextButton ??= engine.Find(L.NextButton) : null;
        var stage = StationKit.Open(engine, "Bg_Kitchen");
        stage.HomeButton();
        var station = engine.CreateObject("Petty_Fry_Burger_Main");
        var main = station.AddComponent<Petty_Fry_Burger_Main>();
        main.Next_Btn = stage.NextButton(SceneNames.BurgerTopping);
        main.Vo_Add_Oil = stage.Voice("Vo_Add_Oil");
        main.Vo_Put_Petty_Frying = stage.Voice("Vo_Put_Petty_Frying");
        main.Vo_Change_The_Petty_Side = stage.Voice("Vo_Change_The_Petty_Side");
        main.Vo_Putt_Petty_in_Plate = stage.Voice("Vo_Putt_Petty_in_Plate");
        main.Fire_s = stage.Sound("Fire_s", "oil_bubble", loop: true, volume: 0.4f);

        stage.Sprite("Stove_Top", "Stove_Top", new Vector2(PanAt.X, -2.6f), 1f, 2);
        // Order 3 shows the flame in front of the stove (2) and behind the pan (5).
        main.Fire = stage.Sprite("Fire", "Fire_Flame", PanAt + new Vector2(0f, -0.75f), 0.75f, 3);
        main.Fire.SetActive(false);
        stage.Sprite("Frying_Pan", "Frying_Pan", PanAt, 1f, 5);
        var oil = stage.Sprite("Oil_Layer", "Oil_Pool", PanAt + new Vector2(-0.6f, 0.15f), 1f, 6);
        // The oil starts at zero size as well as hidden, so it must be both activated and scaled
        // up before it can be seen.
        oil.Transform.LocalScale = Vector3.Zero;
        oil.SetActive(false);
        // The drop zone sits 0.6 left of the pan's centre, at world x 0. Oil, patties and smoke
        // use the same shift, so change them together.
        var pan = stage.Group(L.PanZone, PanAt + new Vector2(-0.6f, 0.2f));
        StationKit.Box(pan, size: new Vector2(3f, 1.2f));
        stage.Sprite("Patty_Board", "Serving_Board", BoardAt, 0.85f, 3);
        stage.Sprite("Plate", "Serving_Plate", PlateAt, 1f, 3);
        StationKit.Box(stage.Group(L.FryPlateZone, PlateAt + new Vector2(0f, 0.3f)), size: new Vector2(2.6f, 1.2f));

        Knob(stage, main, station);
        // A single bar is shared by every patty and by both frying sides, so its state carries
        // over unless it is reset between uses.
        var (bar, barFront) = FryingBar(stage);
        var trayHint = stage.Hint("Tray_Indi", BoardAt + new Vector2(0.3f, 1.2f), visible: false, HintKind.Arrow);
        var plateHint = stage.Hint("Plate_Indi", PlateAt + new Vector2(0.2f, 1.3f), visible: false, HintKind.Arrow);
        var spoon = Spoon(stage);
        var spoonHint = stage.Hint("Spoon_Indi", new Vector2(SpoonRest.X + 0.6f, SpoonRest.Y + 0.9f), visible: false);
        var smoke = stage.Effect("Smoke_P", BurgerEffectKit.Smoke, PanAt + new Vector2(-0.6f, 0.4f));
        var sparkle = stage.Effect("Thick_Star", BurgerEffectKit.LandingStars, PanAt + new Vector2(-0.6f, 0.3f));
        var fry = stage.Sound("Fry_s", "sizzle", loop: true, volume: 0.6f);
        var drop = stage.Sound("Drag_s", "drop");
        var flip = stage.Sound("Bounce_s", "swoosh_in");

        var ready = Petty_Fry_Burger_Main.OilBottleReadyPosition;
        // The bottle waits 5 units above the ready position declared by the station class, and has
        // to be moved down before use. Bottle and hint both follow that constant.
        main.Oil_Bottle = stage.Sprite(L.OilBottle, "Oil_Bottle", new Vector2(ready.X, ready.Y + 5f), 0.8f, 40);
        main.Indication_Oil_Bottle = stage.Hint("Indication_Oil_Bottle", new Vector2(ready.X - 1f, ready.Y + 0.3f), visible: false);
        var raw = new GameObject[Patties];
        // The array is handed over before it is filled. The loop writes into this same array and
        // does not make a new one.
        main.Raw_Patties = raw;
        for (var i = 0; i < Patties; i++)
        {
            var n = i + 1;
            // The patties lie 1.35 units apart, at x -5.6, -4.25 and -2.9.
            var patty = stage.Sprite(L.RawPatty + n, "Patty_Raw", BoardAt + new Vector2(-1.35f + 1.35f * i, 0.25f), 0.65f, 10);
            StationKit.Box(patty, enabled: false, carried: true);
            patty.AddComponent<Petty_Fry_Burger_Drag>();
            var landing = patty.AddComponent<Petty_Coll>();
            (landing._Game_Object, landing._Col_Game_Object, landing.Current_Indi, landing.Smoke_P, landing.Thick_Star) = (patty.Name, L.PanZone, trayHint, smoke, sparkle);
            (landing.Loading_Panel, landing.Loading_Bar_front, landing.Oil_Layer, landing.Spoon_Indi, landing.Spoon_Drag) = (bar, barFront, oil, spoonHint, spoon);
            (landing.Stove_Coll, landing.Drag_s, landing.Fry_s) = (pan, drop, fry);

            // All pan groups occupy the same place and start hidden. The group carries the box and
            // the turning component, while the two looks of the patty are its children and appear
            // only when the group is active.
            var inPan = stage.Group(L.PanPatty + n, PanAt + new Vector2(-0.6f, 0.2f));
            StationKit.Box(inPan, enabled: false, size: new Vector2(1.4f, 0.9f));
            inPan.SetActive(false);
            var simple = stage.Sprite("Simple_Petty_" + n, "Patty_Frying", Vector2.Zero, 0.7f, 10, inPan.Transform);
            landing.Active_Meat_Simple_Petty = inPan;

            // Made before the turning component is wired, because that one needs the fried patty
            // as its Ready_Petty.
            var fried = FriedPatty(stage, inPan.Transform, n, drop);
            var turn = inPan.AddComponent<Spoon_Petty_Coll>();
            (turn._Game_Object, turn._Col_Game_Object, turn.Simple_Petty, turn.Ready_Petty, turn.Plate_Indi) = (inPan.Name, L.Spoon, simple, fried, plateHint);
            (turn.Spoon_Drag, turn.Spoon_Indi, turn.Loading_Panel, turn.Loading_Bar_Front, turn.Smoke_P) = (spoon, spoonHint, bar, barFront, smoke);
            (turn.Bounce_s, turn.Fry_s) = (flip, fry);

            // FriedPatty has already added this component and set its names and drop sound. The
            // references known only here are added now.
            var onPlate = fried.GetComponent<Plate_Petty_Coll>()!;
            (onPlate.Current_Indi, onPlate.Stove_Coll, onPlate.Oil_Bottle, onPlate.Oil_Bottle_Indi) = (plateHint, pan, main.Oil_Bottle, main.Indication_Oil_Bottle);
            // Each plated patty lies 0.16 higher and one order further forward than the last, at
            // 0.3, 0.46 and 0.62 above the plate's centre, which makes a stack with the third on
            // top.
            onPlate.Active_Petty_In_Plate = stage.Sprite("Plate_Patty_" + n, "Patty_Cooked", PlateAt + new Vector2(0f, 0.3f + 0.16f * i), 0.9f, 5 + i);
            onPlate.Active_Petty_In_Plate.SetActive(false);
            raw[i] = patty;
        }
        // Has to follow the loop, since the bottle's component receives the finished array of raw
        // patties.
        OilBottle(stage, main, oil, trayHint, raw);
    }

    /// <summary>
    /// Lays the on and off pictures over each other at the same point and order, so only one should
    /// be visible at a time. It starts with the off knob, which is also the only one that can be
    /// tapped.
    /// </summary>
    private static void Knob(StationKit stage, Petty_Fry_Burger_Main main, GameObject station)
    {
        // High enough on the stove front to stay clear of a banner along the bottom edge.
        var at = new Vector2(PanAt.X + 1.7f, -2.1f);
        main.On_Btn = stage.Sprite("Stove_Knob_On", "Stove_Knob_On", at, 0.8f, 4);
        main.On_Btn.SetActive(false);
        main.Off_Btn = stage.Sprite(L.StoveKnob, "Stove_Knob_Off", at, 0.8f, 4);
        StationKit.Box(main.Off_Btn);
        // The click goes to the station component by method name, and nameof keeps the string
        // right when the method is renamed.
        StationKit.Toolkit(main.Off_Btn, station, click: nameof(Petty_Fry_Burger_Main.Stove_Btn));
        main.Indication_Stove_Btn = stage.Hint("Indication_Stove_Btn", at + new Vector2(0.35f, 0.85f), visible: true);
    }

    /// <summary>
    /// The fill is driven by an animation from 0 to 1 over FryBarSeconds and not by code adding to
    /// it. The animator starts disabled, so showing the panel does not start the bar. The fill
    /// object is returned too, because callers need its animator.
    /// </summary>
    private static (GameObject Panel, GameObject Front) FryingBar(StationKit stage)
    {
        var (panel, fill) = stage.ProgressBar("Loading_Panel", new Vector2(0, 200));
        var animator = fill.GameObject.AddComponent<Animator>();
        animator.Clip = new AnimationClip("Frying_Bar", FryBarSeconds).Fill("", (0f, 0f), (FryBarSeconds, 1f));
        animator.Enabled = false;
        return (panel, fill.GameObject);
    }

    private static GameObject Spoon(StationKit stage)
    {
        var spoon = stage.Sprite(L.Spoon, "Spatula", new Vector2(SpoonRest.X, SpoonRest.Y), 0.7f, Spoon_Petty_Coll.SpoonRestOrder);
        // The spatula can be carried but its box starts disabled, so it cannot be picked up until
        // that is enabled.
        StationKit.Box(spoon, enabled: false, carried: true);
        return spoon;
    }

    /// <summary>The fried side of a patty in the pan: it sizzles (a warm glow pulses) until it is carried to the plate.</summary>
    private static GameObject FriedPatty(StationKit stage, Transform inPan, int n, AudioSource drop)
    {
        var fried = stage.Sprite(L.FriedPatty + n, "Patty_Cooked", Vector2.Zero, 0.72f, Petty_Fry_Burger_Drag.RestingOrder, inPan);
        // Replaces the even scale set by Sprite with one 0.05 high, a nearly flat patty at full
        // width. It has to be stretched back to 0.72 to look whole.
        fried.Transform.LocalScale = new Vector3(0.72f, 0.05f, 1f);
        fried.Tag = Petty_Fry_Burger_Drag.ReadyTag;
        StationKit.Box(fried, enabled: false, carried: true);
        fried.AddComponent<Petty_Fry_Burger_Drag>();
        var sizzle = fried.AddComponent<Animator>();
        // The glow begins and ends on white, so the 0.6 s loop repeats without a jump in colour.
        sizzle.Clip = new AnimationClip("Sizzle", 0.6f, loop: true)
            .Color("", (0f, Color.White), (0.3f, new Color(1f, 0.85f, 0.7f, 1f)), (0.6f, Color.White));
        sizzle.Enabled = false;
        var landing = fried.AddComponent<Plate_Petty_Coll>();
        (landing._Game_Object, landing._Col_Game_Object, landing.Drag_s) = (fried.Name, L.FryPlateZone, drop);
        fried.SetActive(false);
        return fried;
    }

    private static void OilBottle(StationKit stage, Petty_Fry_Burger_Main main, GameObject oil, GameObject trayHint, GameObject[] raw)
    {
        var bottle = main.Oil_Bottle!;
        // Unlike the patties' boxes this one is enabled at once. Its start position above the
        // ready point is what holds the bottle back.
        StationKit.Box(bottle, carried: true);
        bottle.AddComponent<Petty_Fry_Burger_Drag>();
        // Pouring uses a second bottle picture of its own, so the clip can tilt it without
        // touching the bottle the player drags.
        var pour = stage.Group("Oil_Pour", PanAt + new Vector2(-0.2f, 1.9f));
        stage.Sprite("Bottle", "Oil_Bottle", Vector2.Zero, 0.8f, 45, pour.Transform).Transform.LocalEulerAngles = new Vector3(0, 0, 120);
        stage.Sprite("Stream", "Oil_Stream", new Vector2(-0.5f, -1.2f), 0.8f, 44, pour.Transform);
        var animator = pour.AddComponent<Animator>();
        // The stream appears at 0.5 s, after the tilt is reached at 0.4 s, and stops at 2.9 s,
        // just after the bottle begins to swing back. The bottle disappears at 3.35 s, before the
        // clip ends at 3.4 s, so no tilted picture is left over the pan.
        animator.Clip = new AnimationClip("Pouring", 3.4f)
            .RotationZ("Bottle", (0f, 60f), (0.4f, 120f), (2.8f, 125f), (3.3f, 60f))
            .Active("Stream", (0f, false), (0.5f, true), (2.9f, false))
            .Active("Bottle", (0f, true), (3.35f, false));
        pour.SetActive(false);
        var zone = bottle.AddComponent<Oil_Bottle_Coll>();
        (zone._Game_Object, zone._Col_Game_Object, zone.Active_Anim, zone.Active_Item) = (bottle.Name, L.PanZone, pour, oil);
        (zone.Current_Indication, zone.Next_Indication, zone.Trey_Petty) = (main.Indication_Oil_Bottle, trayHint, raw);
        zone.Oil_Filling_s = stage.Sound("Oil_Filling_s", "pour");
    }
}
