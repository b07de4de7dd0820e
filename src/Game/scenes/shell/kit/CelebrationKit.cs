/*
 * Holds the particle presets for celebrations, taps and the menu's ambience as shared static data;
 * the splash scene, for one, hands Complete and End to the sound manager. Each preset either
 * throws a single burst within a tenth of a second or emits at a steady rate, and only the static
 * shine and the falling shines loop. Static fields are filled from top to bottom, so the colour
 * arrays must stay above the presets that use them, and All must stay below every preset it lists,
 * or it would collect nulls. A new preset has to be added to All by hand.
 */
using PipKitchen.Engine;
using static PipKitchen.Game.Components.Palette;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// The celebration effects of the sound manager: each a different little party, drawn with the white
/// particle sprites of the art kit and tinted from the palette. They draw above the interface.
/// </summary>
public static class CelebrationKit
{
    /// <summary>
    /// The loading panel's canvas names the same "UI" layer in its own code. Sorting orders compare
    /// only within one layer, so renaming it here alone would break the agreement between these
    /// effects and that panel, and the orders below would no longer say which of them is in front.
    /// </summary>
    private const string Layer = "UI";
    /// <summary>
    /// The base from which the other orders are worked out: most presets use 50, the tap's HitBoom
    /// uses 50 + 5 = 55, and the falling shines use 50 - 10 = 40. The loading panel sits at 55, so
    /// celebrations and ambience stay beneath it. Raising this value by more than 5 would lift the
    /// celebrations over that panel, and by more than 15 the falling shines as well.
    /// </summary>
    private const int Order = 50;
    /// <summary>
    /// Keeps the colour and sets only its alpha to zero, so a particle goes out in a chosen hue and
    /// not through black or grey. Every Colors list here has three entries and closes with a faded
    /// one, which makes their order matter: two visible colours, then the transparent end. The
    /// faded hue may differ from the others, as in Superb, which goes from Cheese through White to
    /// a vanishing Bun.
    /// </summary>
    private static Color Fade(Color c) => c.WithAlpha(0f);

    /// <summary>Party colours: each piece of confetti or firework spark picks one.</summary>
    private static readonly Color[] Party = [Tomato, Cheese, Lettuce, Sky, Berry, Grape];
    /// <summary>
    /// Stays plain white until its transparent end, so that the colour can come from Tints: every
    /// preset that uses this list also sets Tints to Party, and without that its pieces would be
    /// white. Those presets are all given this one array, as they are the one Party array, so
    /// neither should be written to while the game runs. Both must be declared above MagicWall, the
    /// first preset to read them.
    /// </summary>
    private static readonly Color[] White3 = [White, White, Fade(White)];

    /// <summary>A big golden star burst: "Superb!".</summary>
    public static readonly ParticlePreset Superb = new()
    {
        Name = "superb", BurstCount = 40, Duration = 0.1f, LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 3f, SpeedMax = 6.5f,
        Gravity = 2.5f, StartSize = 0.45f, EndSize = 0.05f, Colors = [Cheese, White, Fade(Bun)], RotationSpeedMin = -360f, RotationSpeedMax = 360f,
        Sprites = ["Fx_Star", "Fx_Sparkle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Hearts float up: "Good!".</summary>
    public static readonly ParticlePreset Good1 = new()
    {
        Name = "good_1", BurstCount = 18, Duration = 0.1f, LifetimeMin = 1.2f, LifetimeMax = 1.8f, SpeedMin = 1.5f, SpeedMax = 3f,
        DirectionDegrees = 90f, SpreadDegrees = 70f, Gravity = -0.5f, StartSize = 0.25f, EndSize = 0.45f, Colors = [Berry, Tomato, Fade(Berry)],
        RotationSpeedMin = -40f, RotationSpeedMax = 40f, Sprites = ["Fx_Heart"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Bubbles drift up and grow.</summary>
    public static readonly ParticlePreset Good2 = new()
    {
        Name = "good_2", BurstCount = 22, Duration = 0.1f, LifetimeMin = 1.5f, LifetimeMax = 2.2f, SpeedMin = 0.8f, SpeedMax = 2f,
        DirectionDegrees = 90f, SpreadDegrees = 100f, EmitRadius = 0.6f, Gravity = -0.8f, StartSize = 0.15f, EndSize = 0.5f,
        Colors = [Sky, White, Fade(Sky)], Sprites = ["Fx_Bubble"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A quick ring of sparks.</summary>
    public static readonly ParticlePreset Hit = new()
    {
        Name = "hit", BurstCount = 14, Duration = 0.05f, LifetimeMin = 0.3f, LifetimeMax = 0.45f, SpeedMin = 5f, SpeedMax = 8f,
        StartSize = 0.3f, EndSize = 0.05f, Colors = [White, Cheese, Fade(Tomato)], Sprites = ["Fx_Sparkle", "Fx_Circle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A shimmering wall of sparkles rises from a line.</summary>
    public static readonly ParticlePreset MagicWall = new()
    {
        Name = "magic_wall", RatePerSecond = 70f, Duration = 1.2f, LifetimeMin = 0.9f, LifetimeMax = 1.4f, SpeedMin = 1.5f, SpeedMax = 2.5f,
        DirectionDegrees = 90f, SpreadDegrees = 8f, EmitRadius = 4f, StartSize = 0.25f, EndSize = 0f, Colors = White3, Tints = Party,
        RotationSpeedMin = -180f, RotationSpeedMax = 180f, Sprites = ["Fx_Sparkle", "Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A narrow ribbon of little dots, like a thread being pulled.</summary>
    public static readonly ParticlePreset Thread = new()
    {
        Name = "thread", RatePerSecond = 60f, Duration = 1f, LifetimeMin = 0.7f, LifetimeMax = 1f, SpeedMin = 3f, SpeedMax = 3.5f,
        DirectionDegrees = 70f, SpreadDegrees = 12f, Gravity = 1.5f, StartSize = 0.14f, EndSize = 0.06f, Colors = [Lettuce, Cheese, Fade(Cheese)],
        Sprites = ["Fx_Circle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Golden stars jump out and fall.</summary>
    public static readonly ParticlePreset Star1 = new()
    {
        Name = "star_1", BurstCount = 24, Duration = 0.1f, LifetimeMin = 1f, LifetimeMax = 1.5f, SpeedMin = 3f, SpeedMax = 5f,
        DirectionDegrees = 90f, SpreadDegrees = 140f, Gravity = 4f, StartSize = 0.35f, EndSize = 0.2f, Colors = [Cheese, Cheese, Fade(Bun)],
        RotationSpeedMin = -240f, RotationSpeedMax = 240f, Sprites = ["Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Big rainbow stars spin slowly outwards.</summary>
    public static readonly ParticlePreset Star2 = new()
    {
        Name = "star_2", BurstCount = 16, Duration = 0.1f, LifetimeMin = 1.4f, LifetimeMax = 1.9f, SpeedMin = 1.2f, SpeedMax = 2.4f,
        StartSize = 0.55f, EndSize = 0.1f, Colors = White3, Tints = Party, RotationSpeedMin = -90f, RotationSpeedMax = 90f,
        Sprites = ["Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A ring of shine opens around the finished thing.</summary>
    public static readonly ParticlePreset Complete = new()
    {
        Name = "complete", BurstCount = 30, Duration = 0.1f, LifetimeMin = 0.8f, LifetimeMax = 1.1f, SpeedMin = 1f, SpeedMax = 1.4f,
        EmitRadius = 1.4f, StartSize = 0.4f, EndSize = 0f, Colors = [Cream, Cheese, Fade(White)], RotationSpeedMin = 60f, RotationSpeedMax = 180f,
        Sprites = ["Fx_Shine", "Fx_Ring"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>The big finish: a fountain of confetti that rains back down.</summary>
    public static readonly ParticlePreset End = new()
    {
        Name = "end", BurstCount = 70, Duration = 0.1f, LifetimeMin = 1.8f, LifetimeMax = 2.6f, SpeedMin = 6f, SpeedMax = 10f,
        DirectionDegrees = 90f, SpreadDegrees = 60f, Gravity = 7f, StartSize = 0.22f, EndSize = 0.18f, Colors = White3, Tints = Party,
        RotationSpeedMin = -540f, RotationSpeedMax = 540f, Sprites = ["Fx_Confetti_Rect", "Fx_Confetti_Curl"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Fireworks popping for a while.</summary>
    public static readonly ParticlePreset FireCrackerLong = new()
    {
        Name = "fire_cracker_long", RatePerSecond = 45f, Duration = 2.5f, LifetimeMin = 0.6f, LifetimeMax = 1.1f, SpeedMin = 2f, SpeedMax = 5f,
        EmitRadius = 3f, Gravity = 1.5f, StartSize = 0.5f, EndSize = 0f, Colors = White3, Tints = Party, RotationSpeedMin = -120f, RotationSpeedMax = 120f,
        Sprites = ["Fx_Firework", "Fx_Sparkle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>One firework bang.</summary>
    public static readonly ParticlePreset FireCracker = new()
    {
        Name = "fire_cracker", BurstCount = 50, Duration = 0.1f, LifetimeMin = 0.7f, LifetimeMax = 1.2f, SpeedMin = 4f, SpeedMax = 7f,
        Gravity = 2f, StartSize = 0.35f, EndSize = 0f, Colors = White3, Tints = Party, Sprites = ["Fx_Firework", "Fx_Sparkle"],
        SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A small pop of sparkles where the finger touched.</summary>
    public static readonly ParticlePreset HitBoom = new()
    {
        Name = "hit_boom", BurstCount = 16, Duration = 0.05f, LifetimeMin = 0.4f, LifetimeMax = 0.6f, SpeedMin = 2f, SpeedMax = 4.5f,
        Gravity = 1f, StartSize = 0.3f, EndSize = 0f, Colors = [White, Cheese, Fade(Berry)], RotationSpeedMin = -300f, RotationSpeedMax = 300f,
        Sprites = ["Fx_Sparkle", "Fx_Star"], SortingLayer = Layer, SortingOrder = Order + 5,
    };

    /// <summary>Thin twinkles that flash and vanish.</summary>
    public static readonly ParticlePreset ThinStar = new()
    {
        Name = "thin_star", BurstCount = 12, Duration = 0.1f, LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 0.3f, SpeedMax = 0.8f,
        EmitRadius = 1.2f, StartSize = 0.6f, EndSize = 0f, Colors = [White, Cream, Fade(Cheese)], Sprites = ["Fx_Sparkle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Winning stars shoot up from below and tumble back.</summary>
    public static readonly ParticlePreset WinningStar = new()
    {
        Name = "winning_star", BurstCount = 30, Duration = 0.1f, LifetimeMin = 1.6f, LifetimeMax = 2.2f, SpeedMin = 6f, SpeedMax = 9f,
        DirectionDegrees = 90f, SpreadDegrees = 40f, EmitRadius = 0.5f, Gravity = 6f, StartSize = 0.4f, EndSize = 0.3f, Colors = [Cheese, Bun, Fade(Cheese)],
        RotationSpeedMin = -360f, RotationSpeedMax = 360f, Sprites = ["Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A few large shines turn slowly and fade.</summary>
    public static readonly ParticlePreset Shine = new()
    {
        Name = "shine", BurstCount = 8, Duration = 0.1f, LifetimeMin = 1.2f, LifetimeMax = 1.6f, SpeedMin = 0.2f, SpeedMax = 0.6f,
        EmitRadius = 1f, StartSize = 0.2f, EndSize = 0.9f, Colors = [White, Cheese, Fade(White)], RotationSpeedMin = 20f, RotationSpeedMax = 60f,
        Sprites = ["Fx_Shine"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Confetti rains from the top edge.</summary>
    public static readonly ParticlePreset ConfettiOld = new()
    {
        Name = "confetti_old", RatePerSecond = 90f, Duration = 1.5f, LifetimeMin = 2f, LifetimeMax = 3f, SpeedMin = 1f, SpeedMax = 2f,
        DirectionDegrees = -90f, SpreadDegrees = 30f, EmitRadius = 6.4f, Gravity = 1f, StartSize = 0.2f, EndSize = 0.2f, Colors = White3, Tints = Party,
        RotationSpeedMin = -400f, RotationSpeedMax = 400f, Sprites = ["Fx_Confetti_Rect"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A confetti cannon: curls and strips thrown high, floating down.</summary>
    public static readonly ParticlePreset ConfettiNew = new()
    {
        Name = "confetti_new", BurstCount = 90, Duration = 0.1f, LifetimeMin = 2f, LifetimeMax = 3f, SpeedMin = 5f, SpeedMax = 9f,
        DirectionDegrees = 90f, SpreadDegrees = 80f, EmitRadius = 0.4f, Gravity = 4f, StartSize = 0.24f, EndSize = 0.2f, Colors = White3, Tints = Party,
        RotationSpeedMin = -500f, RotationSpeedMax = 500f, Sprites = ["Fx_Confetti_Curl", "Fx_Confetti_Rect", "Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>Twinkles that come and go in place, without end.</summary>
    public static readonly ParticlePreset ShineStatic = new()
    {
        Name = "shine_static", RatePerSecond = 6f, Duration = 1f, Loop = true, LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 0f, SpeedMax = 0.2f,
        EmitRadius = 5f, StartSize = 0.45f, EndSize = 0f, Colors = [White, Cream, Fade(Cheese)], RotationSpeedMin = -60f, RotationSpeedMax = 60f,
        Sprites = ["Fx_Sparkle"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>
    /// The three falling shines differ only in name, tint and rate, so a change to their motion
    /// belongs in FallingShine and reaches them all. At 4 sparkles a second, each living 4 to 6
    /// seconds, between 16 and 24 are in the air once the flow has settled, which is the densest of
    /// the three.
    /// </summary>
    public static readonly ParticlePreset Shine1Down = FallingShine("shine_1_down", Cheese, 4f);
    /// <summary>
    /// The sparsest of the three: 3 a second over lives of 4 to 6 seconds keeps about 12 to 18
    /// sparkles in the air. As the effect loops, raising the rate adds to a lasting load and not to
    /// a passing burst.
    /// </summary>
    public static readonly ParticlePreset Shine2Down = FallingShine("shine_2_down", Berry, 3f);
    /// <summary>
    /// At 3.5 a second it settles between 14 and 21 sparkles, in the middle of the three. With all
    /// of them running together that makes roughly 42 to 63 at once, a useful figure to keep in
    /// mind before raising a rate or a lifetime.
    /// </summary>
    public static readonly ParticlePreset Shine3Down = FallingShine("shine_3_down", Sky, 3.5f);

    /// <summary>Candy sprinkles pour down.</summary>
    public static readonly ParticlePreset Sprinkle = new()
    {
        Name = "sprinkle", RatePerSecond = 60f, Duration = 1f, LifetimeMin = 1f, LifetimeMax = 1.4f, SpeedMin = 1f, SpeedMax = 2f,
        DirectionDegrees = -90f, SpreadDegrees = 40f, EmitRadius = 1f, Gravity = 5f, StartSize = 0.14f, EndSize = 0.14f, Colors = White3, Tints = Party,
        RotationSpeedMin = -300f, RotationSpeedMax = 300f, Sprites = ["Fx_Confetti_Rect"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>A star ring bursts from the middle.</summary>
    public static readonly ParticlePreset StarMid = new()
    {
        Name = "star_mid", BurstCount = 20, Duration = 0.1f, LifetimeMin = 0.8f, LifetimeMax = 1f, SpeedMin = 3.5f, SpeedMax = 4f,
        StartSize = 0.35f, EndSize = 0.05f, Colors = [Cheese, Berry, Fade(Sky)], RotationSpeedMin = 90f, RotationSpeedMax = 270f,
        Sprites = ["Fx_Star"], SortingLayer = Layer, SortingOrder = Order,
    };

    /// <summary>
    /// Named for the side the stars come from, not the way they fly. With 90 degrees pointing
    /// straight up, as in the rising presets, 125 leans 35 degrees to the left, so stars that start
    /// at the right edge travel up and in towards the middle. The preset holds no position; whoever
    /// plays it must place it at that side.
    /// </summary>
    public static readonly ParticlePreset StarSideRight = SideStars("star_side_right", 125f);
    /// <summary>
    /// The mirror image of the right side: 180 - 125 = 55 degrees, which leans 35 degrees to the
    /// right of straight up. Change the two angles together, keeping their sum at 180, or the pair
    /// will no longer cross evenly. Burst size, speed and colours come from SideStars and so stay
    /// equal on both sides.
    /// </summary>
    public static readonly ParticlePreset StarSideLeft = SideStars("star_side_left", 55f);

    /// <summary>Every preset, for tests and the effect gallery.</summary>
    public static IReadOnlyList<ParticlePreset> All { get; } =
    [
        Superb, Good1, Good2, Hit, MagicWall, Thread, Star1, Star2, Complete, End, FireCrackerLong, FireCracker, HitBoom, ThinStar,
        WinningStar, Shine, ConfettiOld, ConfettiNew, ShineStatic, Shine1Down, Shine2Down, Shine3Down, Sprinkle, StarMid, StarSideRight, StarSideLeft,
    ];

    /// <summary>Slow sparkles drifting down from the top, without end (the menu's ambience).</summary>
    private static ParticlePreset FallingShine(string name, Color tint, float rate) => new()
    {
        Name = name, RatePerSecond = rate, Duration = 1f, Loop = true, LifetimeMin = 4f, LifetimeMax = 6f, SpeedMin = 0.5f, SpeedMax = 1f,
        DirectionDegrees = -90f, SpreadDegrees = 25f, EmitRadius = 1.5f, StartSize = 0.3f, EndSize = 0.15f, Colors = [tint, White, Fade(tint)],
        RotationSpeedMin = -90f, RotationSpeedMax = 90f, Sprites = ["Fx_Sparkle", "Fx_Star"], SortingLayer = Layer, SortingOrder = Order - 10,
    };

    /// <summary>Stars shooting in from one side of the screen.</summary>
    private static ParticlePreset SideStars(string name, float direction) => new()
    {
        Name = name, BurstCount = 22, Duration = 0.1f, LifetimeMin = 1.2f, LifetimeMax = 1.6f, SpeedMin = 5f, SpeedMax = 8f,
        DirectionDegrees = direction, SpreadDegrees = 30f, Gravity = 3f, StartSize = 0.35f, EndSize = 0.15f, Colors = [Cheese, Sky, Fade(Berry)],
        RotationSpeedMin = -360f, RotationSpeedMax = 360f, Sprites = ["Fx_Star", "Fx_Sparkle"], SortingLayer = Layer, SortingOrder = Order,
    };
}
