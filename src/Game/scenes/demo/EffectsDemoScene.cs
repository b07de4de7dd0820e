/*
 * Registers and builds the effects demo scene. Register hands Build to the engine's scene list;
 * Build then makes the camera, the canvas and the DemoLoop before the groups of exhibits, because
 * the later groups need them. Most exhibits are one picture from the Picture helper with one
 * effect component on it, laid out in rows by fixed world positions. Kitchen and Interface also
 * fill the DemoLoop, which keeps the coin running and replays the one-shot effects.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

/// <summary>
/// A scene of our own, outside the game's build list, that shows every drag handle kind and every effect
/// at once: for looking at them in the window (the "effects-demo" autoplay route opens it) and for tests.
/// World things sit on the left and in the middle; the interface pieces on a canvas on the right.
/// </summary>
public static partial class EffectsDemoScene
{
    public const string Name = "Effects_Demo";

    /// <summary>Far past the game's build list, so it never collides with a real scene.</summary>
    public const int BuildIndex = 900;

    /// <summary>
    /// Can be called again without harm to the list: once the name exists, nothing more is
    /// registered. A null engine throws.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Scenes.Exists(Name)) engine.Scenes.Register(Name, BuildIndex, Build);
    }

    public static void Build(GameEngine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        // Ten units in front of the pictures at z 0; the backdrop at z 5 lies behind them.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var canvas = engine.CreateUIObject("Canvas").AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        var fit = camera.AddComponent<MultiRez>();
        // The canvas has to exist before this, which is why it is created ahead of the component
        // that receives it.
        fit.canvasObj1 = canvas;

        // Created before Kitchen and Interface, which put the runner, the mover and the replayed
        // objects into it. It starts out with an empty replay list and no coin to send.
        var loop = engine.CreateObject("Demo_Loop").AddComponent<DemoLoop>();
        Backdrop(engine);
        Pulses(engine);
        Arrows(engine);
        Wiggles(engine);
        Trees(engine);
        Twinkles(engine);
        Kitchen(engine, loop);
        Interface(engine, canvas.Transform, loop);
    }

    private static void Backdrop(GameEngine engine)
    {
        var bg = engine.CreateObject("Backdrop");
        bg.Transform.Position = new Vector3(0f, 0f, 5f);
        var texture = bg.AddComponent<ScrollingTexture>();
        texture.Sprite = engine.Sprites.Get("Bg_Kitchen");
        texture.SortingLayerName = "Background";
        bg.AddComponent<bgScrollling>().speed = 0.02f;
        Sparkles(engine, "collision", new Vector2(-2f, 3f), "Fx_Bubble");
        Sparkles(engine, "partical1", new Vector2(2f, 3f), "Fx_Sparkle");
    }

    /// <summary>
    /// The top row, at height 2.8. Each picture carries a single effect, so one can be moved or
    /// removed without touching its neighbours.
    /// </summary>
    private static void Pulses(GameEngine engine)
    {
        Picture(engine, "Heart", "Fx_Heart", new Vector2(-5.6f, 2.8f), 1.6f).AddComponent<hearteffect>();
        Picture(engine, "Next_Pulse", "Btn_Next", new Vector2(-4.5f, 2.8f), 0.5f).AddComponent<Next_Btn_Effect>();
        Picture(engine, "Play_Pulse", "Btn_Play", new Vector2(-3.4f, 2.8f), 0.55f).AddComponent<ScaleBtnEffect>();
        Picture(engine, "Jelly", "Dough_Ball", new Vector2(-2.2f, 2.8f), 0.6f).AddComponent<jellyeffect>();
        Picture(engine, "Spinner", "Fx_Sparkle", new Vector2(-1.1f, 2.8f), 1.2f).AddComponent<LoopRotate>();
        Picture(engine, "Slow_Turn", "Fx_Ring", new Vector2(-0.1f, 2.8f), 0.9f).AddComponent<Rotation>();
    }

    private static void Arrows(GameEngine engine)
    {
        Picture(engine, "Arrow_Stretch", "Arrow_Right", new Vector2(-5.6f, 1.5f), 0.6f).AddComponent<ArrowEffect>();
        Picture(engine, "Hint_Bob", "Hint_Hand", new Vector2(-4.5f, 1.6f), 0.5f).AddComponent<arrowneweffect>();
        Picture(engine, "Arrow_Down_Bob", "Arrow_Down", new Vector2(-3.4f, 1.6f), 0.55f).AddComponent<DownArrowEffect>();
        Picture(engine, "Arrow_Left_Bob", "Arrow_Left", new Vector2(-2.4f, 1.5f), 0.55f).AddComponent<LeftArrowEffect>();
        Picture(engine, "Arrow_Right_Bob", "Arrow_Right", new Vector2(-1.1f, 1.5f), 0.55f).AddComponent<rightarrow>();
        // This hand lies away from its row, down among the kitchen things, so order 30 keeps it in
        // front of the carried toys at 10 and the bun's hand at 12.
        Picture(engine, "Hint_Slide", "Hint_Hand", new Vector2(0.2f, -1.2f), 0.45f, order: 30).AddComponent<Indi1>();
    }

    private static void Wiggles(GameEngine engine)
    {
        // Gauge returns the needle, so the effect lands on that and the dial stays still.
        Gauge(engine, "Gauge_1", new Vector2(-5.3f, 0.1f)).AddComponent<niddle>();
        Gauge(engine, "Gauge_2", new Vector2(-3.6f, 0.1f)).AddComponent<niddleNew>();
        Picture(engine, "Crane_Sign", "Price_Tag", new Vector2(-2.1f, 0.3f), 0.6f).AddComponent<CranEffect>();
        Picture(engine, "Rocking_Button", "Btn_Home", new Vector2(-0.9f, 0.3f), 0.5f).AddComponent<ButtonEffect>();
    }

    private static void Trees(GameEngine engine)
    {
        // The effect lives on an object of its own and reaches the pictures through its fields, so
        // it does not depend on any one picture staying active.
        var two = engine.CreateObject("Tree_Two").AddComponent<TreeEffect>();
        two.Go1 = Picture(engine, "Tree_A", "Tree_Sway_Left", new Vector2(-5.5f, -1.7f), 0.7f);
        two.Go2 = Picture(engine, "Tree_B", "Tree_Sway_Right", new Vector2(-5.5f, -1.7f), 0.7f);
        var three = engine.CreateObject("Tree_Three").AddComponent<TreeEffectForThree>();
        // All four pictures share one spot. The three tree shapes have order 0 and the fruit order
        // 1, so the apples are drawn over whichever shape is behind them.
        three.Go1 = Picture(engine, "Tree_1", "Tree_Sway_Left", new Vector2(-4.1f, -1.7f), 0.7f);
        three.Go2 = Picture(engine, "Tree_2", "Tree_Upright", new Vector2(-4.1f, -1.7f), 0.7f);
        three.Go3 = Picture(engine, "Tree_3", "Tree_Sway_Right", new Vector2(-4.1f, -1.7f), 0.7f);
        three.Go4 = Picture(engine, "Tree_Fruit", "Tree_Apples", new Vector2(-4.1f, -1.7f), 0.7f, order: 1);
    }

    private static void Twinkles(GameEngine engine)
    {
        var spots = new[] { new Vector2(-6f, 3.3f), new Vector2(-2.8f, 2.1f), new Vector2(0.8f, 3.3f), new Vector2(-1.6f, -0.6f), new Vector2(1.2f, 0.9f) };
        // The index only keeps the names apart, Twinkle_0 to Twinkle_4; a new spot needs no other
        // change.
        for (var i = 0; i < spots.Length; i++)
            Picture(engine, "Twinkle_" + i, "Fx_Star", spots[i], 0.6f, order: 5).AddComponent<BlinkEffect>();
    }

    /// <summary>
    /// A world picture drawn at its own size times <paramref name="scale"/>. The object itself keeps scale 1,
    /// because the scale effects tween the object's own scale to absolute sizes.
    /// </summary>
    private static GameObject Picture(GameEngine engine, string name, string sprite, Vector2 at, float scale, int order = 0)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = engine.Sprites.Get(sprite);
        // Uses the sprite set just above, so the order matters. A sprite 2 by 1 world units at
        // scale 0.5 is drawn 1 by 0.5, while the transform's scale remains 1.
        r.Size = r.Sprite.WorldSize * scale;
        r.SortingLayerName = "Items";
        // Decides who is in front within the shared "Items" layer; pictures that pass no order get
        // 0.
        r.SortingOrder = order;
        return o;
    }

    /// <summary>A dial with its needle; the needle is returned (it turns about its foot on the dial's centre).</summary>
    private static GameObject Gauge(GameEngine engine, string name, Vector2 at)
    {
        Picture(engine, name, "Gauge_Dial", at, 0.6f);
        // Order 2 draws the needle over its dial, which has order 0. The offset places it 0.33
        // below the dial's position, so moving a gauge through its one position keeps the two
        // together.
        return Picture(engine, name + "_Needle", "Gauge_Needle", at + new Vector2(0f, -0.33f), 0.6f, order: 2);
    }

    /// <summary>
    /// Makes a looping emitter whose object and preset share one name. At 3 particles a second,
    /// each living 2 to 3 seconds, about 6 to 9 are alive once it has settled. They shrink from
    /// 0.25 to 0.1 and fade from 0.9 alpha to nothing, so none vanishes abruptly.
    /// </summary>
    private static void Sparkles(GameEngine engine, string name, Vector2 at, string sprite)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<ParticleEffect>().Preset = new ParticlePreset
        {
            Name = name, Loop = true, Duration = 2f, RatePerSecond = 3f, LifetimeMin = 2f, LifetimeMax = 3f,
            SpeedMin = 0.2f, SpeedMax = 0.5f, DirectionDegrees = -90f, SpreadDegrees = 60f, EmitRadius = 1.5f,
            StartSize = 0.25f, EndSize = 0.1f, Colors = [new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f)], Sprites = [sprite],
        };
    }
}
