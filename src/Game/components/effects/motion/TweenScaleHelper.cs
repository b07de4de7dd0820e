using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A panel that pops when it is shown: it grows from 0.7 to its own size (<see cref="ScaleWay.FromSmall"/>)
/// or shrinks to 0.7 (<see cref="ScaleWay.ToSmall"/>). Hidden, it is put at scale 0. Its own size is the one
/// it had when it first woke, so showing it again after a hide starts from that size, not from 0.
/// </summary>
public sealed class TweenScaleHelper : Behaviour
{
    public const float SmallScale = 0.7f;

    public enum ScaleWay { ToSmall = 0, FromSmall = 1 }

    public ScaleWay toTransform;
    public float time = 1f;
    public Ease EaseType = Ease.Linear;
    public float delay;
    public LoopType loopType;

    private Vector3 _ownScale;
    private TweenHandle _tween;

    protected override void Awake() => _ownScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        var grow = toTransform == ScaleWay.FromSmall;
        Transform.LocalScale = grow ? new Vector3(SmallScale, SmallScale, _ownScale.Z) : _ownScale;
        var to = grow ? new Vector2(_ownScale.X, _ownScale.Y) : new Vector2(SmallScale, SmallScale);
        _tween = Engine.Tweens.ScaleXY(GameObject, to, time).SetEase(EaseType).SetDelay(delay);
        if (loopType != LoopType.None) _tween.SetLoops(-1, loopType);
    }

    protected override void OnDisable()
    {
        _tween.Kill();
        Transform.LocalScale = Vector3.Zero;
    }
}
