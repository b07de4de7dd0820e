namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>
/// As <see cref="dg"/>, but the item only moves while it is in the lower right area (x ≥ 0, y ≤ −0.7);
/// once carried out of it, it stays put until released.
/// </summary>
public sealed class dg2 : HomeReturningDragHandle
{
    protected override bool MayMove()
    {
        var p = Transform.Position;
        return p.X >= 0f && p.Y <= -0.7f;
    }
}
