/*
 * Gives a pressed button its look and turns a completed press into a click. OnPointerDown saves
 * the current scale or sprite and replaces it; OnPointerUp, OnDisable and setting Interactable to
 * false all lead to EndPressedLook, which puts the saved value back. _pressedLook marks that a
 * press is being shown, so starting or ending twice does nothing. Clicking is separate:
 * OnPointerUpAsButton goes through Click, which checks the state again at release.
 */
using System.Numerics;

namespace PipKitchen.Engine;

public enum ButtonTransition : byte { None, Scale, SpriteSwap }

/// <summary>
/// A UI button: pressed, it shrinks to <see cref="PressedScale"/> or shows <see cref="PressedSprite"/>;
/// released over itself while interactable, it runs its click listeners.
/// </summary>
public sealed class Button : Behaviour
{
    private bool _interactable = true;
    [NonSerialized] private bool _pressedLook;
    [NonSerialized] private Vector3 _scaleBefore;
    [NonSerialized] private Sprite? _spriteBefore;

    public ClickEvent OnClick { get; private set; } = new();

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) EndPressedLook(); }
    }

    public ButtonTransition Transition { get; set; } = ButtonTransition.Scale;
    public float PressedScale { get; set; } = 0.92f;
    public Sprite? PressedSprite { get; set; }

    /// <summary>The image the sprite swap changes; the object's own image when not set.</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>Runs the click as a release over the button would (when interactable).</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled) OnClick.Invoke(Engine.Log);
    }

    protected internal override void OnPointerDown()
    {
        if (!_interactable) return;
        StartPressedLook();
    }

    protected internal override void OnPointerUpAsButton() => Click();

    protected internal override void OnPointerUp() => EndPressedLook();

    protected internal override void OnDisable() => EndPressedLook();

    private void StartPressedLook()
    {
        // A second press before the first has ended must not save again: it would store the shrunk
        // scale, 0.92, as the normal one and shrink that to about 0.846.
        if (_pressedLook) return;
        _pressedLook = true;
        switch (Transition)
        {
            case ButtonTransition.Scale:
                _scaleBefore = Transform.LocalScale;
                // NaN or infinity falls back to 0.92, as either would spoil the scale; zero and
                // negative values pass through.
                var s = float.IsFinite(PressedScale) ? PressedScale : 0.92f;
                Transform.LocalScale = new Vector3(_scaleBefore.X * s, _scaleBefore.Y * s, _scaleBefore.Z);
                break;
            case ButtonTransition.SpriteSwap when PressedSprite is not null && (TargetGraphic ?? GetComponent<Image>()) is { } img:
                _spriteBefore = img.Sprite;
                img.Sprite = PressedSprite;
                break;
        }
    }

    private void EndPressedLook()
    {
        if (!_pressedLook) return;
        _pressedLook = false;
        if (_owner is null) return;
        switch (Transition)
        {
            case ButtonTransition.Scale:
                Transform.LocalScale = _scaleBefore;
                break;
            // Restores only while the image still shows the pressed sprite, so a different sprite
            // set during the press is kept.
            case ButtonTransition.SpriteSwap when (TargetGraphic ?? GetComponent<Image>()) is { } img && img.Sprite == PressedSprite:
                img.Sprite = _spriteBefore;
                break;
        }
    }
}
