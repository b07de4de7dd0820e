using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A slow clockwise spin that runs for the whole scene (to −15000° at 20°/s, about 12 minutes).</summary>
public sealed class Rotation : Behaviour
{
    public const float Kick = 5f;
    public const float TurnTo = -15000f;
    public const float DegreesPerSecond = 20f;

    protected override void Start()
    {
        Transform.Rotate(new Vector3(0f, 0f, Kick));
        var e = Transform.EulerAngles;
        Engine.Tweens.Rotate(GameObject, new Vector3(e.X, e.Y, TurnTo), DegreesPerSecond, RotateMode.Beyond360)
            .SetSpeedBased().SetEase(Ease.Linear);
    }
}
