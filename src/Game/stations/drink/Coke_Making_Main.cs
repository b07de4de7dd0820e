/*
 * Fills the drink glass while the tap is held and ends the station once it is full. Drink_Tap
 * calls StartPour and StopPour, and Update raises Fill between them; at FullLine, Full sets Done
 * and starts Finish, which plays the ending and runs the meal step. Once Done is set, flavour
 * choices and new pours are ignored.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Drink;

/// <summary>
/// The drink station: while the child holds the tap the glass fills; at the line the tap stops, a straw pops
/// in, everyone cheers and the glass goes on with the meal.
/// </summary>
[ProcessWideState]
public sealed class Coke_Making_Main : Behaviour
{
    /// <summary>
    /// Share of the glass per second: from empty, 0.85 / 0.32 is about 2.7 seconds of holding in
    /// total.
    /// </summary>
    public const float FillPerSecond = 0.32f;
    public const float FullLine = 0.85f;

    public static Coke_Making_Main? _inst;

    /// <summary>The finished drink, carried into the next scenes.</summary>
    public GameObject? Glass_Active;
    public GameObject? Liquid;
    public float LiquidBottom;
    public float LiquidHeight = 1f;
    public GameObject? Stream;
    public GameObject? Straw;
    public GameObject? Tap_Indication;
    public ParticleEffect? Fizz;
    public AudioSource? Pour_Sound;
    public AudioSource? Vo_Hold_The_Tap;
    public MealChainStep? Meal_Step;

    /// <summary>How full the glass is, 0 to 1.</summary>
    public float Fill;
    public bool Done;

    private bool _pouring;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        Engine.Input.MultiTouchEnabled = false;
        Stream?.SetActive(false);
        // Shrunk to nothing rather than deactivated, so Finish only has to scale it up to make it
        // pop in.
        if (Straw is not null) Straw.Transform.LocalScale = Vector3.Zero;
        ShowFill();
        Vo_Hold_The_Tap?.Play();
    }

    /// <summary>A flavour button: the drink (and the stream) take its colour.</summary>
    public void ChooseFlavour(Drink_Flavour flavour)
    {
        if (Done) return;
        if (Liquid?.GetComponent<SpriteRenderer>() is { } liquid && flavour.Liquid_Look is not null) liquid.Sprite = flavour.Liquid_Look;
        if (Stream?.GetComponent<SpriteRenderer>() is { } stream) stream.Color = flavour.Stream_Tint;
        Engine.Tweens.PunchScale(flavour.GameObject, new Vector3(0.2f, 0.2f, 0f), 0.35f);
        Engine.Audio.PlayOneShot("pop", 0.8f);
        if (SoundManager_Own_KV.HasLive) SoundManager_Own_KV.Instance!.P_Star_1();
    }

    /// <summary>The tap is held down.</summary>
    public void StartPour()
    {
        if (Done) return;
        _pouring = true;
        Stream?.SetActive(true);
        Tap_Indication?.SetActive(false);
        Pour_Sound?.Play();
        Fizz?.Play();
    }

    /// <summary>The tap is let go.</summary>
    public void StopPour()
    {
        // After the glass fills, the finger is still on the tap; its release finds _pouring
        // already false and stops here.
        if (!_pouring) return;
        _pouring = false;
        Stream?.SetActive(false);
        Pour_Sound?.Stop();
        if (!Done) Tap_Indication?.SetActive(true);
    }

    protected override void Update()
    {
        if (!_pouring || Done) return;
        // Capped at the line: at 0.02 s a frame adds 0.0064, so 0.848 becomes 0.85, not 0.8544.
        // The cap returns FullLine itself, so the test below is met exactly.
        Fill = Math.Min(FullLine, Fill + FillPerSecond * Engine.Time.DeltaTime);
        ShowFill();
        if (Fill >= FullLine) Full();
    }

    private void ShowFill()
    {
        if (Liquid is null) return;
        var s = Liquid.Transform.LocalScale;
        // The floor of 0.001 keeps the liquid's height from becoming zero when the glass is empty.
        Liquid.Transform.LocalScale = new Vector3(s.X, Math.Max(0.001f, Fill), s.Z);
        // The centre rises by half the liquid's height, which keeps the bottom edge still for a
        // centred sprite. With LiquidHeight 2 and Fill 0.5, the centre sits 0.5 above
        // LiquidBottom.
        Liquid.Transform.LocalPosition = Liquid.Transform.LocalPosition with { Y = LiquidBottom + Fill * LiquidHeight / 2f };
    }

    private void Full()
    {
        // Done is set before StopPour, which would otherwise show the tap hint again.
        Done = true;
        StopPour();
        Tap_Indication?.SetActive(false);
        StartRoutine(Finish());
    }

    private IEnumerator Finish()
    {
        var sounds = SoundManager_Own_KV.HasLive ? SoundManager_Own_KV.Instance : null;
        if (Straw is not null) Engine.Tweens.Scale(Straw, 1f, 0.6f).SetEase(Ease.OutBack);
        Engine.Audio.PlayOneShot("pop", 0.9f);
        sounds?.P_Star_1();
        // As long as the straw's tween, so the big cheer starts when the straw is in place.
        yield return Wait.Seconds(0.6f);
        sounds?.Celebration_s();
        sounds?.New_P_Confetty();
        yield return Wait.Seconds(1.4f);
        // Reached about two seconds after the glass is full; without a meal step the routine just
        // ends.
        if (Meal_Step is not null) yield return Meal_Step.Next_Btn_Dont_Destroy_Juice();
    }
}
