using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>Something that turns clockwise without end: three turns at 45°/s, then again from the start.</summary>
public sealed class LoopRotate : Behaviour
{
    public const float TurnTo = -1080f;
    public const float DegreesPerSecond = 45f;

    /// <summary>Under calm motion the shine turns at this share of its speed.</summary>
    public const float CalmShare = 0.35f;

    protected override void Start()
    {
        var e = Transform.EulerAngles;
        var speed = Engine.CalmMotion ? DegreesPerSecond * CalmShare : DegreesPerSecond;
        Engine.Tweens.Rotate(GameObject, new Vector3(e.X, e.Y, TurnTo), speed, RotateMode.Beyond360)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
