/*
 * Chains two scale tweens: Start squeezes once, and its completion calls scaleeffect by name to
 * begin the endless loop.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>A wobble like jelly: a quick squeeze, then an endless slower squash the other way.</summary>
public sealed class jellyeffect : Behaviour
{
    public static readonly Vector2 Squeeze = new(0.9f, 1.0f);
    public static readonly Vector2 Squash = new(1.0f, 0.9f);
    public const float SqueezeTime = 0.3f;
    public const float SquashTime = 0.8f;

    protected override void Start()
        => Engine.Tweens.ScaleXY(GameObject, Squeeze, SqueezeTime).SetEase(Ease.OutElastic).OnComplete(GameObject, nameof(scaleeffect));

    /// <summary>
    /// Begins from the squeezed scale, so the loop swings between (0.9, 1.0) and (1.0, 0.9).
    /// </summary>
    public void scaleeffect()
        => Engine.Tweens.ScaleXY(GameObject, Squash, SquashTime).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong);
}
