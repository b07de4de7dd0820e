using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>Each time the idle hint hand appears it goes to the first of its targets that is showing and taps the air there.</summary>
public sealed class HintTarget : Behaviour
{
    public GameObject?[] Targets = [];
    public Vector3 Offset = new(0.45f, -0.55f, 0f);

    protected override void OnEnable()
    {
        foreach (var target in Targets)
        {
            if (target is not { ActiveInHierarchy: true }) continue;
            Engine.Tweens.KillAll(GameObject);
            Transform.Position = target.Transform.Position + Offset;
            Engine.Tweens.MoveLocalY(GameObject, Transform.LocalPosition.Y + 0.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
            return;
        }
    }
}
