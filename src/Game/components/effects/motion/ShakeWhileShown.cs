using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>While this object is shown its target jiggles up and down (the basket in bubbling oil).</summary>
public sealed class ShakeWhileShown : Behaviour
{
    public GameObject? Target;
    public float Height = 0.05f;

    protected override void OnEnable()
    {
        if (Target is null) return;
        Engine.Tweens.MoveLocalY(Target, Target.Transform.LocalPosition.Y + Height, 0.12f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
