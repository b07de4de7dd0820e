using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>A big coin that tilts left and right like a compass needle.</summary>
public sealed class CoinNeedle : Behaviour
{
    protected override void Start()
        => Engine.Tweens.RotateZ(GameObject, 12f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
}

/// <summary>A big coin that squashes and stretches like jelly.</summary>
public sealed class CoinJelly : Behaviour
{
    protected override void Start()
    {
        var s = Transform.LocalScale;
        Engine.Tweens.ScaleXY(GameObject, new System.Numerics.Vector2(s.X * 1.12f, s.Y * 0.9f), 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
