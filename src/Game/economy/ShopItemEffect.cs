using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>A shop item that wobbles: a quick squeeze, then a slow breathing squash for as long as it is shown.</summary>
public sealed class ShopItemEffect : Behaviour
{
    protected override void Start()
        => Engine.Tweens.ScaleXY(GameObject, new Vector2(0.9f, 1f), 0.3f).SetDelay(Engine.Random.Range(0.2f, 1f))
            .SetEase(Ease.OutElastic).OnComplete(scaleeffect);

    public void scaleeffect()
        => Engine.Tweens.ScaleXY(GameObject, new Vector2(1f, 0.9f), 1f).SetDelay(Engine.Random.Range(0.2f, 1f))
            .SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong);
}

/// <summary>A soap bubble that grows in with a bounce when its scene starts.</summary>
public sealed class SoapBubbleEffect : Behaviour
{
    protected override void Start() => Engine.Tweens.ScaleXY(GameObject, 1f, 1f).SetEase(Ease.OutBounce);
}
