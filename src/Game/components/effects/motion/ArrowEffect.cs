using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>An arrow that stretches a little, slowly and for ever.</summary>
public sealed class ArrowEffect : Behaviour
{
    public const float StretchX = 0.98f;
    public const float Speed = 0.1f;

    protected override void Start()
        => Engine.Tweens.ScaleX(GameObject, StretchX, Speed).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);
}
