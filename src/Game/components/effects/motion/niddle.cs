/*
 * Has WiggleEffect turn the needle -5° at once, then swing to 5° in 0.7 seconds.
 */
namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>A gauge needle that rocks.</summary>
public sealed class niddle : WiggleEffect
{
    protected override float Kick => -5f;
    protected override float SwingTo => 5f;
    protected override float TimeOrSpeed => 0.7f;
}
