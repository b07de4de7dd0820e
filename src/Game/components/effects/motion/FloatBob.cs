/*
 * Runs one endless tween on the anchored position, so an object without a RectTransform stays
 * still.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A mascot or sign floats gently up and down, for ever.</summary>
public sealed class FloatBob : Behaviour
{
    public float Height = 12f;
    public float Seconds = 1.4f;

    protected override void Start()
    {
        if (Transform is not RectTransform rt) return;
        // The random delay of up to 0.5 s keeps several floating objects from moving in step.
        Engine.Tweens.MoveAnchored(GameObject, rt.AnchoredPosition + new Vector2(0f, Height), Seconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong)
            .SetDelay(Engine.Random.Range(0f, 0.5f));
    }
}
