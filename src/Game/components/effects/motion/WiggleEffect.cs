using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A needle or sign that rocks: it is turned to one side at once, then swings to the other side and back
/// for ever, linearly, over a time or at a speed in degrees per second.
/// </summary>
public abstract class WiggleEffect : Behaviour
{
    /// <summary>Degrees turned at once about z.</summary>
    protected abstract float Kick { get; }

    /// <summary>The z angle it swings to.</summary>
    protected abstract float SwingTo { get; }

    /// <summary>Seconds per swing, or degrees per second when <see cref="SpeedBased"/>.</summary>
    protected abstract float TimeOrSpeed { get; }

    protected virtual bool SpeedBased => false;

    protected override void Start()
    {
        Transform.Rotate(new Vector3(0f, 0f, Kick));
        var e = Transform.EulerAngles;
        Engine.Tweens.Rotate(GameObject, new Vector3(e.X, e.Y, SwingTo), TimeOrSpeed)
            .SetSpeedBased(SpeedBased).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);
    }
}
