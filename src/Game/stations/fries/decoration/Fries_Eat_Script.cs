using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>A fries stick that can be eaten: once the eating gate is open, a tap crunches it away.</summary>
public sealed class Fries_Eat_Script : Behaviour
{
    public const string EatingSoundName = "Eating_Sound";

    public void Fries_Deactive()
    {
        if (GameManager.Instance._G_Eat != 1) return;
        Engine.Find(EatingSoundName)?.GetComponent<AudioSource>()?.Play();
        if (GetComponent<BoxCollider>() is { } box) box.Size = Vector3.Zero;
        if (GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
    }
}
