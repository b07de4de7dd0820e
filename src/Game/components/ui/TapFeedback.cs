using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// Every tap answers: a squash, a pop and a few sparkles. A button that cannot be pressed now
/// wobbles "no" with a soft thud instead.
/// </summary>
public sealed class TapFeedback : Behaviour
{
    public const string TapSound = "pop";
    public const string RefusedSound = RefusedTap.Sound;

    public ParticleEffect? Sparkles;
    public float Volume = 0.7f;

    public static readonly ParticlePreset TapSparkles = new()
    {
        Name = "tap_sparkles", BurstCount = 10, Duration = 0.05f, LifetimeMin = 0.35f, LifetimeMax = 0.55f, SpeedMin = 2f, SpeedMax = 3.5f,
        Gravity = 1f, StartSize = 0.22f, EndSize = 0f, Colors = [Color.White, Palette.Cheese, Palette.Berry.WithAlpha(0f)],
        RotationSpeedMin = -300f, RotationSpeedMax = 300f, Sprites = ["Fx_Sparkle", "Fx_Star"], SortingLayer = "UI", SortingOrder = 60,
    };

    /// <summary>Adds the feedback and its sparkle effect to a button object.</summary>
    public static TapFeedback AddTo(GameObject button)
    {
        var feedback = button.AddComponent<TapFeedback>();
        var sparkles = button.Engine.CreateUIObject("Tap_Sparkles", button.Transform);
        feedback.Sparkles = sparkles.AddComponent<ParticleEffect>();
        feedback.Sparkles.Preset = TapSparkles;
        return feedback;
    }

    protected override void OnPointerUpAsButton()
    {
        var button = GetComponent<Button>();
        if (button is { Interactable: false })
        {
            RefusedTap.Answer(GameObject);
            return;
        }
        Engine.Tweens.PunchScale(GameObject, new Vector3(0.18f, -0.12f, 0f), 0.35f);
        Engine.Audio.PlayOneShot(TapSound, Volume);
        Sparkles?.Play();
    }
}
