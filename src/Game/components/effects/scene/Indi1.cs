using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A hint that slides to its spot again and again from the scene's start. Its scene ending also bursts the
/// two "subpar" particle effects and sets the arrived next arrow bobbing.
/// </summary>
public sealed class Indi1 : SceneEndEffect
{
    public static readonly Vector2 SlideTo = new(1.41f, -2.06f);
    public const float SlideTime = 1f;
    private static readonly string[] Bursts = ["subpar1", "subpar2"];

    protected override void Start()
        => Engine.Tweens.MoveXY(GameObject, SlideTo, SlideTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    protected override void OnSceneEnd()
    {
        foreach (var name in Bursts)
        {
            var burst = Find(name)?.GetComponent<ParticleEffect>();
            if (burst is not null) burst.Play();
            else Engine.Log.Error("Indi1: no \"" + name + "\" particle effect to play");
        }
    }

    public override void nexteffect()
    {
        var next = Find(NextName);
        if (next is not null && next.GetComponent<LeftArrowEffect>() is null) next.AddComponent<LeftArrowEffect>();
    }
}
