using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A hint hand taps the air above its target (a glow breathes instead), for as long as it is shown.</summary>
public sealed class HintBob : Behaviour
{
    public bool Pulse;
    public float Height = 0.25f;
    public float Seconds = 0.5f;

    protected override void Start()
    {
        if (Pulse)
        {
            var s = Transform.LocalScale;
            Engine.Tweens.ScaleXY(GameObject, new Vector2(s.X * 1.12f, s.Y * 1.12f), Seconds * 1.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
            return;
        }
        Engine.Tweens.MoveLocalY(GameObject, Transform.LocalPosition.Y + Height, Seconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
