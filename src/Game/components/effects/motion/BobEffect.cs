using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>An arrow that bobs towards what it points at and back, forever, from where it stood at the scene's start.</summary>
public abstract class BobEffect : Behaviour
{
    public const float Reach = 0.2f;
    public const float LegTime = 0.5f;

    /// <summary>Where the arrow bobs to, from its own position.</summary>
    protected abstract Vector3 BobTarget(Vector3 own);

    protected override void Start()
        => Engine.Tweens.Move(GameObject, BobTarget(Transform.Position), LegTime).SetEase(Ease.OutSine).SetLoops(-1, LoopType.PingPong);
}
