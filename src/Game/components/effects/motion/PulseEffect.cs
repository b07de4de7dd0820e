using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A button or picture that breathes: its scale springs to a size and back, forever, from the scene's start.</summary>
public abstract class PulseEffect : Behaviour
{
    public const float LegTime = 0.5f;

    protected abstract float PulseScale { get; }

    protected override void Start()
        => Engine.Tweens.ScaleXY(GameObject, new Vector2(PulseScale, PulseScale), LegTime)
            .SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong);
}
