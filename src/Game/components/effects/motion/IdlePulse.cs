using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A waiting button breathes: it grows a little and back, for ever, each one a little out of step.</summary>
public sealed class IdlePulse : Behaviour
{
    public float Amount = 0.06f;
    public float Seconds = 0.7f;
    [NonSerialized] private Vector3 _rest;

    protected override void Start()
    {
        _rest = Transform.LocalScale;
        var to = new Vector2(_rest.X * (1f + Amount), _rest.Y * (1f + Amount));
        Engine.Tweens.ScaleXY(GameObject, to, Seconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong)
            .SetDelay(Engine.Random.Range(0f, Seconds));
    }
}
