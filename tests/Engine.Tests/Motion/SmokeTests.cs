/*
 * Moves one object to x = 2 in 0.5 s and steps 0.6 s, so the tween must have arrived and completed
 * exactly once.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class SmokeTests
{
    [Fact]
    public void MoveReachesTarget()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        var done = 0;
        f.Tweens.Move(o, new Vector3(2, 0, 0), 0.5f).OnComplete(() => done++);
        f.Seconds(0.6f);
        Assert.Equal(2f, o.Transform.Position.X, 4);
        Assert.Equal(1, done);
    }
}
