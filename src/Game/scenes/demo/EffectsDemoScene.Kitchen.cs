/*
 * Builds the part of the demo that moves and collides: carried toys, the bowl, the spin wheel, and
 * a coin that runs past a marker. Carried and Box give things their colliders, and the scripts are
 * then wired to each other through fields and object names. The runner and its mover are handed to
 * DemoLoop, which sends the coin back and forth.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

// The middle of the demo: things to carry, a bowl that takes the bottle, the spin wheel and a marker.
public static partial class EffectsDemoScene
{
    /// <summary>
    /// The bottle's drop zone is given these same constants as names to match, so object and zone
    /// cannot drift apart.
    /// </summary>
    public const string BottleName = "Demo_Bottle";
    public const string BowlName = "Demo_Bowl";
    public const string BunName = "Demo_Bun";
    public const string WheelName = "Demo_Wheel";

    private static void Kitchen(GameEngine engine, DemoLoop loop)
    {
        var bowl = Picture(engine, BowlName, "Catch_Bowl", new Vector2(2.2f, -2.6f), 0.8f);
        Box(bowl, new Vector2(2.4f, 1.1f), trigger: true);

        var bottle = Carried(engine, BottleName, "Bottle_Ketchup", new Vector2(0.6f, -2.4f), 0.5f);
        bottle.AddComponent<Bottle_Drag_Burger>();
        // The zone sits on the bottle and not on the bowl, because DemoDropZone shrinks its own
        // object to nothing and brings it back about two seconds later. The bowl is only the
        // destination that bounces.
        var pour = bottle.AddComponent<DemoDropZone>();
        (pour._Game_Object, pour._Col_Game_Object, pour.Destination) = (BottleName, BowlName, bowl);

        var bun = Carried(engine, BunName, "Bun_Top_Sesame", new Vector2(-1.4f, -2.7f), 0.4f);
        // The limits enclose the bun's starting point: -1.4 lies between -2.4 and 1.2, and -2.7
        // between -3.1 and -1.4.
        var top = bun.AddComponent<Drag_Generic_Burger_Top>();
        (top.max_x, top.min_x, top.max_y, top.min_y) = (1.2f, -2.4f, -1.4f, -3.1f);
        top.Hand_Burger = Picture(engine, "Demo_Bun_Hand", "Hint_Hand", new Vector2(-1.1f, -2.3f), 0.35f, order: 12);

        Carried(engine, "Demo_Twirl", "Fx_Star", new Vector2(-0.4f, -0.2f), 1f).AddComponent<Drag_Rotate>();
        Carried(engine, "Demo_Home_Toy", "Coin", new Vector2(0.9f, -0.4f), 0.5f).AddComponent<dg>();

        var wheel = Picture(engine, WheelName, "Spin_Wheel", new Vector2(1.9f, 1.7f), 0.45f);
        var spin = engine.CreateObject("Spin_Manager").AddComponent<RotationManager>();
        (spin.object_to_be_rotated, spin.glPlFltDeltaLimit, spin.glPlFltDeltaReduce, spin.glPlIntLapsBeforeStopping) = (wheel, 40f, 0.8f, 5);

        var icon = Picture(engine, "Marker_Icon", "Star_Empty", new Vector2(3.6f, -1.2f), 0.5f, order: 3);
        var reached = Picture(engine, "Marker_Reached", "Star", new Vector2(3.6f, -1.2f), 0.5f, order: 4);
        // Only the renderer is turned off; the object stays active. Both pictures share one spot,
        // and order 4 puts this one in front of the icon once it is drawn.
        reached.GetComponent<SpriteRenderer>()!.Enabled = false;
        var marker = engine.CreateObject("Marker");
        marker.Transform.Position = new Vector3(3.6f, -1.2f, 0f);
        Box(marker, new Vector2(0.5f, 0.5f), trigger: true);
        var mark = marker.AddComponent<Marker_Script_f>();
        (mark.Marker_icon, mark.Marker) = (icon, reached);

        // Starts at 2.6, the left end of the run. DemoLoop sends it to 4.6 and back at the same
        // height, so each trip crosses the marker at 3.6.
        var runner = Carried(engine, "Demo_Runner", "Coin", new Vector2(2.6f, -1.2f), 0.35f);
        loop.Runner = runner;
        // DemoLoop.RunBack returns without moving anything while the runner or the mover is null,
        // so both have to be set before its Start.
        loop.Mover = engine.CreateObject("Mover").AddComponent<MoveTo>();
    }

    /// <summary>A picture the child can pick up: a box to press and a kinematic body for the zones.</summary>
    private static GameObject Carried(GameEngine engine, string name, string sprite, Vector2 at, float scale)
    {
        var o = Picture(engine, name, sprite, at, scale, order: 10);
        // Read after Picture has set the drawn size, so the box fits the scaled picture.
        var size = o.GetComponent<SpriteRenderer>()!.LocalSize;
        Box(o, size, trigger: false);
        o.AddComponent<Rigidbody>();
        return o;
    }

    private static void Box(GameObject o, Vector2 size, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        // The depth of 1 lets boxes meet, since the things given one here all stand at z 0.
        box.Size = new Vector3(size, 1f);
        box.IsTrigger = trigger;
    }
}
