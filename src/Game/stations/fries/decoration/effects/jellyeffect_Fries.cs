using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Fries;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>The fries table's jelly wobble: a quick squeeze, then an endless slower squash the other way.</summary>
public sealed class jellyeffect_Fries : Behaviour
{
    protected override void Start()
        => Engine.Tweens.ScaleXY(GameObject, jellyeffect.Squeeze, jellyeffect.SqueezeTime).SetEase(Ease.OutElastic).OnComplete(GameObject, nameof(scaleeffect));

    public void scaleeffect()
        => Engine.Tweens.ScaleXY(GameObject, jellyeffect.Squash, jellyeffect.SquashTime).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong);
}
