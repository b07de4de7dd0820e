/*
 * Has PulseEffect tween the heart's x and y scale towards 0.8.
 */
namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>A heart that beats.</summary>
public sealed class hearteffect : PulseEffect
{
    protected override float PulseScale => 0.8f;
}
