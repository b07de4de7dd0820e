using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A world button answers every tap: it shows its pressed picture while held, and on release its face
/// (or <see cref="Bounced"/>) squashes with a pop.
/// </summary>
public sealed class WorldTapBounce : Behaviour
{
    public const string TapSound = "pop";

    public GameObject? Bounced;
    public string PressedSprite = "";

    private Sprite? _rest;
    private Sprite? _pressed;

    protected override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        _rest = r?.Sprite;
        if (PressedSprite.Length > 0 && Engine.Sprites.TryGet(PressedSprite, out var pressed)) _pressed = pressed;
    }

    protected override void OnPointerDown()
    {
        if (_pressed is not null && GetComponent<SpriteRenderer>() is { } r) r.Sprite = _pressed;
    }

    protected override void OnPointerUp()
    {
        if (_pressed is not null && GetComponent<SpriteRenderer>() is { } r) r.Sprite = _rest;
    }

    protected override void OnPointerUpAsButton()
    {
        Engine.Tweens.PunchScale(Bounced ?? GameObject, new Vector3(0.18f, -0.12f, 0f), 0.35f);
        Engine.Audio.PlayOneShot(TapSound, 0.6f);
    }
}
