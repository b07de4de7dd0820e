/*
 * Assembles the drink scene in code and wires its parts into one Coke_Making_Main component. Build
 * creates that component first, because BuildGlass stores the liquid, straw and glass on it, and
 * Build then adds the stream, fizz, pour sound and finger hint. Machine, glass, tap and flavour
 * buttons are world sprites with colliders, while caption, home button and coin bar sit on a
 * canvas. The glass is also handed to the meal chain component, which main receives as Meal_Step.
 * Sorting orders decide how the layers of the glass, stream and tap overlap, so change them
 * together.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Drink;
using PipKitchen.Game.Stations.Meal;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>
/// "Coke_Making_1": the drink machine on the counter with an empty glass under its tap. Holding the tap pours
/// cola until it reaches the red line; then a straw pops in and the glass goes on with the meal.
/// </summary>
public static class DrinkSceneBuilder
{
    public const string TapName = "Drink_Tap";
    /// <summary>
    /// Taken from the final scene's own constant, so both scenes use one name for the drink.
    /// </summary>
    public const string GlassName = Final_Scene_Main.Drink;
    /// <summary>
    /// Tap, stream and glass are placed as offsets from this point, so moving it moves the whole
    /// pouring set: the tap lands at y 1.55, the stream at 0.3 and the glass at -0.15.
    /// </summary>
    public static readonly Vector3 MachineAt = new(-0.8f, 1.0f, 0f);
    public const float GlassScale = 0.7f;

    /// <summary>
    /// Emits about 18 bubbles a run (30 a second for 0.6 seconds). The negative gravity keeps them
    /// rising, and order 6 draws them just in front of the glass front at 5.
    /// </summary>
    public static readonly ParticlePreset Fizz = new()
    {
        Name = "fizz", RatePerSecond = 30f, Duration = 0.6f, LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 0.5f, SpeedMax = 1.2f,
        DirectionDegrees = 90f, SpreadDegrees = 50f, EmitRadius = 0.35f, Gravity = -0.5f, StartSize = 0.12f, EndSize = 0.04f,
        Colors = [Color.White, Palette.Cream, Palette.Sky.WithAlpha(0f)], Sprites = ["Fx_Bubble"], SortingLayer = "Items", SortingOrder = 6,
    };

    public static void Build(GameEngine engine)
    {
        IdleHintKit.Add(engine, TapName);
        var back = Ui.Canvas(engine, "Backdrop_Canvas", 0, "Background");
        Ui.Backdrop(engine, back.Transform, "Bg_Kitchen_Blue");
        SoundManagerKit.Add(engine);

        var main = engine.CreateObject("Coke_Making_Main").AddComponent<Coke_Making_Main>();
        Sprite(engine, null, "Drink_Machine", "Drink_Machine", MachineAt, 1f, "Default", 0);

        // The glass must exist before the fizz and the meal chain below, which both refer to it.
        var glass = BuildGlass(engine, main);
        var tap = Sprite(engine, null, TapName, "Drink_Tap", MachineAt + new Vector3(0f, 0.55f, 0f), 1f, "Items", 8);
        tap.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1.2f, 1f);
        tap.AddComponent<Drink_Tap>();
        tap.AddComponent<FocusHint>().Kind = FocusKind.Hold;
        TouchSparkles.Attach(tap);
        // Order 1 puts the stream in front of the machine but behind every layer of the glass,
        // which start at 2.
        var stream = Sprite(engine, null, "Drink_Stream", "Drink_Stream", MachineAt + new Vector3(0f, -0.7f, 0f), 1f, "Items", 1);
        stream.Transform.LocalScale = new Vector3(1f, 0.75f, 1f);
        // Starts in the same colour the cola button carries, so the stream matches the liquid
        // sprite BuildGlass begins with.
        stream.GetComponent<SpriteRenderer>()!.Color = ColaStream;
        main.Stream = stream;
        // Parented to the glass, so the bubbles follow it if it moves.
        main.Fizz = AddEffect(engine, glass.Transform, Fizz, new Vector3(0f, 0.4f, 0f));
        main.Pour_Sound = AddSource(engine, stream, "pour", loop: true);

        var ui = Ui.Canvas(engine, "Canvas").Transform;
        // No full-screen sparkle catcher here: it would hide the tap's collider from the finger.
        var hint = Ui.Picture(engine, ui, "Tap_Indication", "Hint_Hand", new Vector2(40, 150), 0.8f).GameObject;
        hint.AddComponent<FloatBob>();
        main.Tap_Indication = hint;
        Ui.Caption(engine, ui, "Drink_Caption", GameTexts.Of(engine, "drink.caption"), new Vector2(110, 290), 0.9f);
        var home = engine.CreateObject("Home").AddComponent<Home_Btn>();
        // Home sits beside the coin bar, where the fries table has it.
        Ui.PictureButton(engine, ui, HomeButtons.Shell, "Btn_Home", new Vector2(-290, 300), home._Home_Btn_Selection, 0.8f, pulse: false);

        AddFlavours(engine, ui);
        // The glass's 20 coins fly to this bar, where the child sees them land.
        var wallet = CoinBarKit.Add(engine, ui);
        // Has to come after everything else on this canvas: the layer is drawn on top because it
        // is the last child.
        CoinBarKit.AddFlyingLayer(engine, ui, wallet);

        // The chain component holds the glass itself, not a copy made here, so the object poured
        // into is the one that goes on to the meal.
        var meal = engine.CreateObject("Meal_Chain").AddComponent<Next_Btn_DontDestroy_Fries>();
        meal.Dont_Destroy_Obj = glass;
        main.Meal_Step = meal;
    }

    public const string OrangeItem = "Drink_Orange_Item";
    public const string BerryItem = "Drink_Berry_Item";
    public const int OrangePrice = 150;
    public const int BerryVideos = 3;
    public static readonly Color ColaStream = new(0.62f, 0.3f, 0.17f);

    /// <summary>Three flavours: cola is free, orange is bought with coins, berry is opened by watching videos.</summary>
    private static void AddFlavours(GameEngine engine, Transform ui)
    {
        // Cola gets no LockedItemKit call, which is what leaves it free from the start.
        Flavour(engine, "Flavour_Cola", "Drink_Liquid", ColaStream, 0);
        var orange = Flavour(engine, "Flavour_Orange", "Drink_Liquid_Orange", new Color(1f, 0.65f, 0.15f), 1);
        var berry = Flavour(engine, "Flavour_Berry", "Drink_Liquid_Berry", new Color(0.65f, 0.45f, 0.9f), 2);
        LockedItemKit.Add(engine, ui, orange, OrangeItem, OrangePrice);
        // The price of 0 goes with the video count; orange above passes a price and no count.
        LockedItemKit.Add(engine, ui, berry, BerryItem, 0, BerryVideos);
    }

    /// <summary>
    /// Builds one world-space button; row counts downward from 0, so the three centres sit at y
    /// 0.75, -0.55 and -1.85.
    /// </summary>
    private static GameObject Flavour(GameEngine engine, string name, string liquid, Color stream, int row)
    {
        // The column sits below the backdrop's wall clock and above the ad strip.
        var button = Sprite(engine, null, name, name, new Vector3(3.9f, 0.75f - 1.3f * row, 0f), 0.9f, "Items", 9);
        // No taller than the 1.3 step between rows, so neighbouring buttons do not catch each
        // other's presses.
        button.AddComponent<BoxCollider>().Size = new Vector3(1.3f, 1.3f, 1f);
        var flavour = button.AddComponent<Drink_Flavour>();
        flavour.Liquid_Look = engine.Sprites.Get(liquid);
        flavour.Stream_Tint = stream;
        var toolkit = button.AddComponent<ToolkitButton>();
        // The button sends its click message to its own object, where Drink_Flavour sits. All
        // three flavours use the same message, whether or not they have a lock.
        toolkit.Target = button;
        toolkit.OnClickMessage = LockedItem.UnlockedMessage;
        return button;
    }

    /// <summary>
    /// Builds the glass as a parent with four sprite layers, ordered back 2, liquid 3, straw 4,
    /// front 5, so the liquid and straw appear inside it. Child positions are local and shrink with
    /// GlassScale.
    /// </summary>
    private static GameObject BuildGlass(GameEngine engine, Coke_Making_Main main)
    {
        var glass = engine.CreateObject(GlassName);
        glass.Transform.Position = MachineAt + new Vector3(0f, -1.15f, 0f);
        glass.Transform.LocalScale = new Vector3(GlassScale, GlassScale, 1f);
        glass.AddComponent<BoxCollider>().Size = new Vector3(2f, 2.6f, 1f);
        glass.AddComponent<Rigidbody>();
        Sprite(engine, glass.Transform, "Glass_Back", "Drink_Glass_Back", Vector3.Zero, 1f, "Items", 2);
        var liquid = Sprite(engine, glass.Transform, "Liquid", "Drink_Liquid", new Vector3(0f, -1.2f, 0f), 1f, "Items", 3);
        main.Liquid = liquid;
        // Must equal the liquid's local y above. With the height of 2.2 the column spans local
        // -1.2 to 1.0, about 1.54 world units once scaled by 0.7.
        main.LiquidBottom = -1.2f;
        main.LiquidHeight = 2.2f;
        var straw = Sprite(engine, glass.Transform, "Straw", "Drink_Straw", new Vector3(0.3f, 0.7f, 0f), 1f, "Items", 4);
        straw.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        main.Straw = straw;
        Sprite(engine, glass.Transform, "Glass_Front", "Drink_Glass_Front", Vector3.Zero, 1f, "Items", 5);
        main.Glass_Active = glass;
        return glass;
    }

    /// <summary>
    /// Places the object in world space when there is no parent and relative to the parent
    /// otherwise, so the same vector means different things in the two cases. The scale is always
    /// local and leaves z at 1.
    /// </summary>
    private static GameObject Sprite(GameEngine engine, Transform? parent, string name, string sprite, Vector3 at, float scale, string layer, int order)
    {
        var obj = engine.CreateObject(name, parent);
        if (parent is null) obj.Transform.Position = at;
        else obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var look = obj.AddComponent<SpriteRenderer>();
        look.Sprite = engine.Sprites.Get(sprite);
        look.SortingLayerName = layer;
        look.SortingOrder = order;
        return obj;
    }

    private static ParticleEffect AddEffect(GameEngine engine, Transform parent, ParticlePreset preset, Vector3 at)
    {
        var obj = engine.CreateObject(preset.Name, parent);
        obj.Transform.LocalPosition = at;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Preset = preset;
        return effect;
    }

    private static AudioSource AddSource(GameEngine engine, GameObject obj, string clip, bool loop)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = engine.Clips.Get(clip);
        source.Loop = loop;
        return source;
    }
}
