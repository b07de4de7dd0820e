/*
 * Assembles the mincing scene in one pass: Build opens a station, puts a Meat_Mixing_Burger_Main
 * on it and fills that component's fields as the objects come into being. The component doubles as
 * the hand-over point between the helpers, since CrankHandle, RedButton and MeatTray read back
 * what earlier steps stored in it. Both machines are built from the same helper on the same spot
 * and share the jug, the meat, the animation and the hints. Much of what the player touches starts
 * disabled or hidden here, so the order of play is left to the attached components.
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
/// "2_Meat_Mixing": the mincer on the counter (the crank machine or the push-button machine, as chosen), the
/// tray of raw meat on the left and the catch bowl under the nozzle. Cap off, three pieces in, cap on, mince.
/// </summary>
public static class MeatMixingSceneBuilder
{
    /// <summary>Bar filled per second of holding the red button, or of turning the crank.</summary>
    public const float FillPerSecond = 0.25f;

    /// <summary>How long the mincing animation runs in all; its events cheer along the way.</summary>
    public const float MincingSeconds = 4.6f;

    /// <summary>
    /// World position of both machines. The jug, the catch bowl and the mincing animation are
    /// offsets from it and move along, while the meat tray has fixed coordinates of its own.
    /// </summary>
    private static readonly Vector2 MachineAt = new(0.9f, -0.35f);

    public static void Build(GameEngine engine)
    {
        // The hint kit gets names and not objects, because nothing of the scene exists yet at this
        // point. The names must therefore match the ones given to the sprites further down.
        IdleHintKit.Add(engine, L.NextButton, L.MeatPiece + 1, L.MeatPiece + 2, L.MeatPiece + 3, L.CapBesideCrankMachine, L.CapBesideButtonMachine, L.RedButton, L.Crank, L.CapOnCrankMachine, L.CapOnButtonMachine);
        var stage = StationKit.Open(engine, "Bg_Kitchen_Blue");
        stage.HomeButton();
        var station = engine.CreateObject("Meat_Mixing_Burger_Main");
        var main = station.AddComponent<Meat_Mixing_Burger_Main>();
        // The value is a rate and not a duration: at 0.25 per second an empty bar needs 4 seconds
        // of holding to fill.
        main.LoadingTime = FillPerSecond;
        main.Next_Btn = stage.NextButton(SceneNames.MeatBowl);
        main.Vo_Add_meat = stage.Voice("Vo_Add_meat");
        main.Vo_Put_on_cap = stage.Voice("Vo_Put_on_cap");
        main.Vo_press_machine_btn = stage.Voice("Vo_press_machine_btn");
        main.Vo_rotate_the_handle = stage.Voice("Vo_rotate_the_handle");
        main.Grinding_Sound = stage.SoundWhileShown("Grinding_Sound", "mincer_motor");

        // The jug, the meat that lands in it and the hints around the machine are the same for both machines.
        var jug = stage.Group(L.JugZone, MachineAt + new Vector2(0f, 1.25f));
        // A group has no sprite to measure, so without an explicit size the box would fall back to
        // one unit by one unit.
        StationKit.Box(jug, size: new Vector2(1.8f, 0.9f));
        var inJug = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The offsets run -0.45, 0 and 0.45, so the pieces lie side by side around the
            // funnel's middle. Order 6 puts them in front of the machine body (5) and behind the
            // cap (8).
            inJug[i] = stage.Sprite("Jug_Meat_" + (i + 1), "Meat_Piece_" + (i + 1), MachineAt + new Vector2(-0.45f + 0.45f * i, 1.42f), 0.5f, 6);
            inJug[i].SetActive(false);
        }
        // Must be set before CrankHandle and MeatTray run, as both read the array from here.
        main.Active_Meat = inJug;
        var meatHint = stage.Hint("Meat_Indi", MachineAt + new Vector2(0f, 2.45f), visible: false, HintKind.Arrow);
        main.cap_open_indi = stage.Hint("cap_open_indi", MachineAt + new Vector2(2.6f, -0.8f), visible: false);
        // Built after Grinding_Sound is set and before CrankHandle, which passes the animation on
        // to the crank.
        main.Meat_Anim = MincingAnimation(stage, main.Grinding_Sound);
        // Order 12 lies between the strand (11) and the heap (13): the mince falls behind the
        // bowl's picture while the heap shows in front of it.
        stage.Sprite("Catch_Bowl", "Catch_Bowl", MachineAt + new Vector2(-1.75f, -1.75f), 0.9f, 12);

        main.Machine_Handle = BuildMachine(stage, main, "Machine_Handle", "Mincer_Body_Crank", meatHint, crankMachine: true);
        main.Machine_Btn = BuildMachine(stage, main, "Machine_Btn", "Mincer_Body_Button", meatHint, crankMachine: false);
        (main.Loading_Bar_All_Item, var crankBar) = stage.ProgressBar("Loading_Bar_All_Item", new Vector2(0, 200));
        (main.Loading_Bar_for_Btn_Machine, main.LoadingBar) = stage.ProgressBar("Loading_Bar_for_Btn_Machine", new Vector2(0, 200));
        // The three helpers come last because they use the machines, bars and cap stored above.
        // Moving one up would hand it fields that are still unset.
        CrankHandle(stage, main, crankBar);
        RedButton(stage, main, station);
        MeatTray(stage, main, meatHint);
    }

    /// <summary>
    /// Builds one machine with its two caps, one on the funnel and one beside it, and returns the
    /// root. Children use positions local to that root. It also stores the cap lying beside the
    /// machine in the matching field of main, which RedButton later relies on for the button
    /// machine.
    /// </summary>
    private static GameObject BuildMachine(StationKit stage, Meat_Mixing_Burger_Main main, string name, string body, GameObject meatHint, bool crankMachine)
    {
        var root = stage.Group(name, MachineAt);
        var t = root.Transform;
        stage.Sprite(name + "_Body", body, Vector2.Zero, 1f, 5, t);

        // The cap on the funnel: tapped, it comes off and lies beside the machine, where a tap puts it back.
        var capOn = stage.Sprite(crankMachine ? L.CapOnCrankMachine : L.CapOnButtonMachine, "Mincer_Cap", new Vector2(0f, 1.62f), 1f, 8, t);
        StationKit.Box(capOn);
        // The cap is its own message target, so the click reaches the take-off component added to
        // the same object below.
        StationKit.Toolkit(capOn, capOn, click: "Cap_Close_Btn_Machine");
        var capHint = stage.Hint(name + "_Cap_Indi", new Vector2(0.35f, 2.35f), visible: true, parent: t);
        var capBeside = stage.Sprite(crankMachine ? L.CapBesideCrankMachine : L.CapBesideButtonMachine, "Mincer_Cap", new Vector2(2.3f, -1.55f), 0.9f, 8, t);
        // The cap beside the machine starts with box, button and object all off. Showing the
        // object alone does not make it tappable.
        StationKit.Box(capBeside, enabled: false);
        StationKit.Toolkit(capBeside, capBeside, click: "Cap_Open_btnn", enabled: false);
        capBeside.SetActive(false);
        // Holding either component as CapTakeOff lets a single assignment wire both machines. Only
        // the concrete type depends on the machine.
        CapTakeOff takeOff = crankMachine ? capOn.AddComponent<Cap_Close_Btn>() : capOn.AddComponent<Cap_Close_Btn_Machine_Btn>();
        (takeOff.close_cap, takeOff.open_cap, takeOff.cap_close_indication, takeOff.meat_indication) = (capOn, capBeside, capHint, meatHint);
        if (crankMachine)
        {
            var putBack = capBeside.AddComponent<Cap_Open_Btn>();
            (putBack.Close_Cap, putBack.Open_Cap, putBack.Cap_Open_Indi) = (capOn, capBeside, main.cap_open_indi);
            main.Cap_Open = capBeside;
        }
        else
        {
            // Still incomplete after this block: RedButton fetches this component again to add the
            // button and its hint, which do not exist yet.
            var putBack = capBeside.AddComponent<Cap_Open_Btn_Machine_Btn>();
            (putBack.Close_Cap, putBack.Open_Cap, putBack.Cap_Open_Indi) = (capOn, capBeside, main.cap_open_indi);
            main.Btn_Machine_Cap_Open = capBeside;
        }
        return root;
    }

    private static void CrankHandle(StationKit stage, Meat_Mixing_Burger_Main main, Image bar)
    {
        // Machine_Handle must already be built, because the handle and its hint are placed as
        // children of that machine.
        var machine = main.Machine_Handle!.Transform;
        var handle = stage.Sprite(L.Crank, "Mincer_Crank", new Vector2(1.0f, 0.28f), 0.75f, 9, machine);
        // The box starts disabled, so the crank cannot be grabbed until something enables it.
        StationKit.Box(handle, enabled: false);
        handle.AddComponent<Machine_Handle_Rotate>();
        var turn = handle.AddComponent<rotation_Drag>();
        HandMincing.Wire(turn);
        // The crank fills its own bar, the one inside Loading_Bar_All_Item, at the same rate as
        // the red button fills the other.
        turn.LoadingBar = bar;
        turn.LoadingTime = FillPerSecond;
        turn.Active_Meat = main.Active_Meat;
        turn.Meat_Anim = main.Meat_Anim;
        turn.Loading_Bar_All_Item = main.Loading_Bar_All_Item;
        turn.Next_Btn = main.Next_Btn;
        turn.Rotate_s = stage.SoundWhileShown("Rotate_s", "crank");
        turn.Rotate_s_2 = stage.SoundWhileShown("Rotate_s_2", "mincer_motor");
        turn.Rotate_Indication = stage.Hint("Rotate_indication", new Vector2(1.9f, 1.1f), visible: false, parent: machine);
        main.Handle_Rotate = handle;
        // The station and the crank refer to one and the same hint object, so hiding it through
        // either affects both.
        main.Rotate_indication = turn.Rotate_Indication;
    }

    private static void RedButton(StationKit stage, Meat_Mixing_Burger_Main main, GameObject station)
    {
        var machine = main.Machine_Btn!.Transform;
        // Low on the body, under the lights, so the panel stays readable.
        var at = new Vector2(0.8f, -1.0f);
        // The pressed picture sits at the same point one order lower, covered by the red button
        // and visible as soon as that one is hidden.
        stage.Sprite("Machine_Btn_Red_Pressed", "Mincer_Red_Button_Pressed", at, 0.75f, 8, machine);
        var red = stage.Sprite(L.RedButton, "Mincer_Red_Button", at, 0.75f, 9, machine);
        StationKit.Box(red);
        // Press and release go to the station object and not to the button itself. The messages
        // are matched by name, so renaming the handlers means changing these strings too. The
        // button starts disabled although its box is on.
        StationKit.Toolkit(red, station, down: "Btn_Machine_Down", up: "Btn_Machine_Up", enabled: false);
        red.AddComponent<FocusHint>().Kind = FocusKind.Hold;
        main.Machine_Btn_Red = red;
        main.Machine_Btn_Indication = stage.Hint("Machine_Btn_Indication", new Vector2(1.45f, -0.3f), visible: false, parent: machine);
        // Completes the cap wired in BuildMachine, now that the button and its hint exist. The
        // lookup needs the button machine's own put-back type.
        var putBack = main.Btn_Machine_Cap_Open!.GetComponent<Cap_Open_Btn_Machine_Btn>()!;
        putBack.Machine_Btn_Indication = main.Machine_Btn_Indication;
        putBack.Machine_Btn_Click = red;
    }

    private static void MeatTray(StationKit stage, Meat_Mixing_Burger_Main main, GameObject jugHint)
    {
        stage.Sprite("Meat_Tray", "Meat_Tray", new Vector2(-4.2f, -2.35f), 1f, 5);
        var pieces = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The pieces stand 1.05 units apart, at x -5.25, -4.2 and -3.15. Order 20 keeps a
            // dragged piece in front of the machine, the bowl and the heap.
            var piece = stage.Sprite(L.MeatPiece + (i + 1), "Meat_Piece_" + (i + 1), new Vector2(-5.25f + 1.05f * i, -2.05f), 0.85f, 20);
            piece.Tag = Meat_Collider.MeatTag;
            // Carried pieces get a kinematic body besides the box, and the box stays off until it
            // is enabled elsewhere.
            StationKit.Box(piece, enabled: false, carried: true);
            piece.AddComponent<Meat_Drag_Burger>();
            var zone = piece.AddComponent<Meat_Collider>();
            // Tray and jug pieces are paired by index, so Meat_2 belongs to Jug_Meat_2. Both loops
            // must keep the same count and order.
            zone.Active_Meat = main.Active_Meat[i];
            zone.Meat_Indi = jugHint;
            zone.Drag_s = stage.Sound("Drag_s", "drop", parent: piece.Transform);
            pieces[i] = piece;
        }
        main.Trey_Meat = pieces;
    }

    /// <summary>Mince strands pour from the nozzle into the catch bowl, where the heap grows; cheers on the way.</summary>
    private static GameObject MincingAnimation(StationKit stage, GameObject grinding)
    {
        // The clip's tracks address the children by the names Strand and Heap, so renaming a child
        // means renaming its tracks.
        var anim = stage.Group("Meat_Anim", MachineAt + new Vector2(-1.75f, -0.75f));
        var t = anim.Transform;
        stage.Sprite("Strand", "Mince_Strand_1", new Vector2(0.45f, 0.35f), 0.8f, 11, t);
        stage.Sprite("Heap", "Mince_Heap_1", new Vector2(0f, -0.85f), 0.8f, 13, t);
        var s = stage.Engine.Sprites;
        // The strand changes picture every 0.25 s, a cycle of 0.75 s, and vanishes at 4.4 s. The
        // heap swaps pictures at 1.6 s and 3.2 s and grows until the end. Stop_Sound falls at 4.5
        // s, just inside the 4.6 s clip, and follows MincingSeconds, whereas the other times are
        // fixed and need adjusting by hand if the length changes.
        var clip = new AnimationClip("Mincing", MincingSeconds)
            .Sprites("Strand", (0f, s.Get("Mince_Strand_1")), (0.25f, s.Get("Mince_Strand_2")), (0.5f, s.Get("Mince_Strand_3")),
                (0.75f, s.Get("Mince_Strand_1")), (1f, s.Get("Mince_Strand_2")), (1.25f, s.Get("Mince_Strand_3")),
                (1.5f, s.Get("Mince_Strand_1")), (1.75f, s.Get("Mince_Strand_2")), (2f, s.Get("Mince_Strand_3")),
                (2.25f, s.Get("Mince_Strand_1")), (2.5f, s.Get("Mince_Strand_2")), (2.75f, s.Get("Mince_Strand_3")),
                (3f, s.Get("Mince_Strand_1")), (3.25f, s.Get("Mince_Strand_2")), (3.5f, s.Get("Mince_Strand_3")),
                (3.75f, s.Get("Mince_Strand_1")), (4f, s.Get("Mince_Strand_2")), (4.25f, s.Get("Mince_Strand_3")))
            .Active("Strand", (0f, true), (4.4f, false))
            .Sprites("Heap", (0f, s.Get("Mince_Heap_1")), (1.6f, s.Get("Mince_Heap_2")), (3.2f, s.Get("Mince_Heap_3")))
            .Scale("Heap", (0f, new Vector3(0.2f, 0.1f, 1f)), (1.6f, new Vector3(0.6f, 0.6f, 1f)), (3.2f, new Vector3(0.75f, 0.75f, 1f)), (MincingSeconds, new Vector3(0.85f, 0.85f, 1f)))
            .Event(1.2f, "Celebration_1")
            .Event(2.4f, "Celebration_2")
            .Event(3.6f, "Celebration_3")
            .Event(MincingSeconds - 0.1f, "Stop_Sound");
        var animator = anim.AddComponent<Animator>();
        animator.Clip = clip;
        // Animator and group both start off, so showing the group is not enough to run the clip:
        // the animator has to be enabled as well.
        animator.Enabled = false;
        anim.AddComponent<Machine_meat_Complete_Anim>().Grinding_Sound = grinding;
        anim.SetActive(false);
        return anim;
    }
}
