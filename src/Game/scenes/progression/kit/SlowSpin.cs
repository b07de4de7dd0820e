using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>A glow behind a prize that turns slowly for as long as it is shown.</summary>
public sealed class SlowSpin : Behaviour
{
    public float DegreesPerSecond = 25f;

    protected override void Start()
        => Engine.Tweens.RotateZ(GameObject, -360f, 360f / DegreesPerSecond, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
