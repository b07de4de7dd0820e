using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// A tap on the empty screen still answers with a twinkle where the finger is. Only for menu screens:
/// as a catching graphic it would hide the world's colliders from the pointer.
/// </summary>
public sealed class TouchSparkles : Behaviour
{
    public const string Sound = "sparkle";

    public ParticleEffect? Burst;

    public static readonly ParticlePreset Twinkle = new()
    {
        Name = "touch_twinkle", BurstCount = 8, Duration = 0.05f, LifetimeMin = 0.4f, LifetimeMax = 0.7f, SpeedMin = 1f, SpeedMax = 2.5f,
        StartSize = 0.25f, EndSize = 0f, Colors = [Color.White, Palette.Sky, Palette.Grape.WithAlpha(0f)], RotationSpeedMin = -200f, RotationSpeedMax = 200f,
        Sprites = ["Fx_Sparkle"], SortingLayer = "UI", SortingOrder = 60,
    };

    /// <summary>A full-screen, invisible catcher under everything else on the canvas.</summary>
    public static TouchSparkles AddTo(GameEngine engine, Transform canvas)
    {
        var obj = engine.CreateUIObject("Touch_Sparkles", canvas);
        obj.RectTransform!.Stretch();
        obj.Transform.SetAsFirstSibling();
        var catcher = obj.AddComponent<Image>();
        catcher.Color = Color.Clear;
        return Attach(obj);
    }

    /// <summary>Adds the twinkle to an object that already catches presses (a panel).</summary>
    public static TouchSparkles Attach(GameObject obj)
    {
        var sparkles = obj.AddComponent<TouchSparkles>();
        var burst = obj.Engine.CreateObject("Touch_Burst", obj.Transform);
        sparkles.Burst = burst.AddComponent<ParticleEffect>();
        sparkles.Burst.Preset = Twinkle;
        return sparkles;
    }

    protected override void OnPointerDown()
    {
        if (Burst is null) return;
        var p = Engine.Input.WorldPosition;
        Burst.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, 0f);
        Burst.Play();
        Engine.Audio.PlayOneShot(Sound, 0.5f);
    }
}
