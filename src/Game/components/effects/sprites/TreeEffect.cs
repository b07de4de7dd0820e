using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>Two pictures taking turns once a second (a tree swaying), starting with <see cref="Go1"/>.</summary>
public sealed class TreeEffect : Behaviour
{
    public const float StepSeconds = 1f;

    public GameObject? Go1;
    public GameObject? Go2;

    protected override void OnEnable() => StartRoutine(Swap());

    private IEnumerator Swap()
    {
        while (true)
        {
            SpriteAlpha.Set(Go1, 1f);
            SpriteAlpha.Set(Go2, 0f);
            yield return Wait.Seconds(StepSeconds);
            SpriteAlpha.Set(Go1, 0f);
            SpriteAlpha.Set(Go2, 1f);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
