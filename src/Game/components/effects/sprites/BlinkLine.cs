using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A cutting line that breathes, so the child sees where to pull next.</summary>
public sealed class BlinkLine : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is not { } r) return;
        // Calm motion: a slow, shallow breath instead of a quick blink.
        var calm = Engine.CalmMotion;
        Engine.Tweens.Fade(r, calm ? 0.7f : 0.35f, calm ? 1.6f : 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }
}
