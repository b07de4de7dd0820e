using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

/// <summary>The demo's bowl zone: the bottle vanishes into the bowl, the bowl bounces, and the bottle comes back.</summary>
public sealed class DemoDropZone : NamedTriggerZone
{
    public GameObject? Destination;

    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        var ownScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        if (Destination is not null) Engine.Tweens.PunchScale(Destination, new Vector3(0.2f, 0.2f, 0f), 0.6f);
        yield return Wait.Seconds(2f);
        Engine.Tweens.Scale(GameObject, ownScale, 0.4f).SetEase(Ease.OutBack);
        if (box is not null) box.Enabled = true;
    }
}
