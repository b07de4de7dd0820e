using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// Three pictures taking turns, one a second, with a fourth one that shows only with the third
/// (fruit that appears on the tree).
/// </summary>
public sealed class TreeEffectForThree : Behaviour
{
    public const float StepSeconds = 1f;

    public GameObject? Go1;
    public GameObject? Go2;
    public GameObject? Go3;
    public GameObject? Go4;

    protected override void OnEnable() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            Show(Go1);
            SpriteAlpha.Set(Go4, 0f);
            yield return Wait.Seconds(StepSeconds);
            Show(Go2);
            yield return Wait.Seconds(StepSeconds);
            Show(Go3);
            SpriteAlpha.Set(Go4, 1f);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private void Show(GameObject? visible)
    {
        SpriteAlpha.Set(Go1, visible == Go1 ? 1f : 0f);
        SpriteAlpha.Set(Go2, visible == Go2 ? 1f : 0f);
        SpriteAlpha.Set(Go3, visible == Go3 ? 1f : 0f);
    }
}
