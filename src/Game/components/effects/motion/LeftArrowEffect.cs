using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>An arrow that bobs to the right and back.</summary>
public sealed class LeftArrowEffect : BobEffect
{
    protected override Vector3 BobTarget(Vector3 own) => new Vector3(own.X + Reach, own.Y, -1f);
}
