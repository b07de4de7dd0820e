using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>A cutting line that breathes, so the child sees where to pull next.</summary>
public sealed class BlinkLine : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is not { } r) return;
        Engine.Tweens.Fade(r, 0.35f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
