using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A button that wobbles to invite a tap: a quick squeeze, then a slower breathing pulse.</summary>
public class Jelly_Effect_Topping_Items : Behaviour
{
    public float Scale_1 = 1.12f;
    public float Scale_2 = 1.06f;

    protected override void Start()
    {
        Engine.Tweens.ScaleXY(GameObject, new Vector2(Scale_1, Scale_1), 0.15f)
            .SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong).OnStepComplete(scaleeffect);
    }

    public void scaleeffect()
    {
        Engine.Tweens.KillAll(GameObject);
        Engine.Tweens.ScaleXY(GameObject, new Vector2(Scale_2, Scale_2), 0.5f)
            .SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong);
    }
}

/// <summary>The second pulse of the topping grid; it behaves exactly like the first.</summary>
public sealed class Jelly_Effect_Topping_Items_1 : Jelly_Effect_Topping_Items
{
}
