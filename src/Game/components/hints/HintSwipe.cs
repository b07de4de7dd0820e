using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A hint hand gliding from <see cref="From"/> to <see cref="To"/> (world) over and over while it is shown.</summary>
public sealed class HintSwipe : Behaviour
{
    public Vector2 From;
    public Vector2 To;
    public float Seconds = 1.3f;

    protected override void OnEnable()
    {
        Transform.Position = new Vector3(From, Transform.Position.Z);
        Engine.Tweens.MoveXY(GameObject, To, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart).SetDelay(0.3f);
    }

    protected override void OnDisable() => Engine.Tweens.KillAll(GameObject);
}
