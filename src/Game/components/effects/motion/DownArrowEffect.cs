/*
 * Gives BobEffect a target Reach (0.2) below the arrow, at z -1.
 */
using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>An arrow bobbing down.</summary>
public sealed class DownArrowEffect : BobEffect
{
    protected override Vector3 BobTarget(Vector3 own) => new Vector3(own.X, own.Y - Reach, -1f);
}
