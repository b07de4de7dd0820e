using System.Numerics;

namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>An arrow that bobs to the left and back.</summary>
public sealed class rightarrow : BobEffect
{
    protected override Vector3 BobTarget(Vector3 own) => new Vector3(own.X - Reach, own.Y, -1f);
}
