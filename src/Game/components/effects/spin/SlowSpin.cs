using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A glow behind a prize that turns slowly for as long as it is shown.</summary>
public sealed class SlowSpin : Behaviour
{
    public float DegreesPerSecond = 25f;

    /// <summary>Under calm motion the glow turns at this share of its speed.</summary>
    public const float CalmShare = 0.35f;

    protected override void Start()
        => Engine.Tweens.RotateZ(GameObject, -360f, 360f / (DegreesPerSecond * (Engine.CalmMotion ? CalmShare : 1f)), RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
