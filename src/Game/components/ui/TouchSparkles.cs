using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Components;

/// <summary>
/// A tap on the empty screen still answers with a twinkle where the finger is. It catches nothing itself:
/// it only watches for presses that nothing else took, so it never hides a button or a collider. Attached to
/// an object that catches presses (a full-screen panel), it also twinkles for presses on that object.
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

    /// <summary>Twinkles for every press on the empty screen of this scene.</summary>
    public static TouchSparkles AddTo(GameEngine engine, Transform parent)
        => Attach(engine.CreateObject("Touch_Sparkles", parent));

    /// <summary>Adds the twinkle to an object (a panel that catches presses twinkles for its own presses too).</summary>
    public static TouchSparkles Attach(GameObject obj)
    {
        var sparkles = obj.AddComponent<TouchSparkles>();
        var burst = obj.Engine.CreateObject("Touch_Burst", obj.Transform);
        sparkles.Burst = burst.AddComponent<ParticleEffect>();
        sparkles.Burst.Preset = Twinkle;
        return sparkles;
    }

    protected override void Update()
    {
        var pointer = Engine.Input;
        if (pointer.WasPressedThisFrame && pointer.PressedObject is null) Twinkle_At_Pointer();
    }

    protected override void OnPointerDown() => Twinkle_At_Pointer();

    private void Twinkle_At_Pointer()
    {
        if (Burst is null) return;
        var p = Engine.Input.WorldPosition;
        Burst.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, 0f);
        Burst.Play();
        Engine.Audio.PlayOneShot(Sound, 0.5f);
    }
}
