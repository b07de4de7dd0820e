using System.Numerics;

namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>An arrow bobbing down and to the left.</summary>
public sealed class arrowneweffect : BobEffect
{
    protected override Vector3 BobTarget(Vector3 own) => new Vector3(own.X - Reach, own.Y - Reach, 0f);
}
