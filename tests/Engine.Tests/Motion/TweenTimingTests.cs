/*
 * Checks where a tween stands at given moments: easing, delays, loops, speed-based durations,
 * jumps, rotation and the engine's time scale. Each test starts tweens on fresh objects, steps a
 * known number of 1/60 s frames and compares the transform with a value worked out by hand. Most
 * of them choose linear easing, which makes the position proportional to the time passed.
 * Completion counters show that callbacks run once, and not before the tween is over.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class TweenTimingTests
{
    /// <summary>
    /// A linear move of 10 units in 1 s covers about 0.17 per frame, so this tolerance still
    /// notices a tween that is one frame early or late.
    /// </summary>
    private const float Tol = 0.05f;

    [Fact]
    public void MoveFollowsItsEaseWaitsOutItsDelayAndCompletesOnce()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        o.Transform.Position = new Vector3(0, 1, 2);
        var done = 0;
        var h = f.Tweens.Move(o, new Vector3(10, 1, 2), 1f).SetDelay(0.5f).OnComplete(() => done++);

        f.Seconds(0.5f);
        // The delay has just ended, so the object is still at its start.
        Assert.Equal(0f, o.Transform.Position.X, 3);
        f.Seconds(0.5f);
        // One second in all is half of the move, and 1 - 0.5² = 0.75 of the way to 10.
        Assert.Equal(7.5f, o.Transform.Position.X, 1); // default OutQuad: 0.75 at half time
        f.Seconds(0.6f);
        Assert.Equal(new Vector3(10, 1, 2), o.Transform.Position);
        Assert.Equal(1, done);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void PingPongLegsRunBackAndForthAndCountAsPasses()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        var legs = 0;
        var done = 0;
        f.Tweens.MoveLocalX(o, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.PingPong)
            .OnStepComplete(() => legs++).OnComplete(() => done++);

        // Times are absolute and the loop steps the difference. At 1.5 s the second leg is on its
        // way back, at 2.1 s the third has come 0.1 of the way forward again, and an odd number of
        // legs ends at 10.
        var expected = new (float At, float X, int Legs)[] { (0.5f, 5, 0), (1.5f, 5, 1), (2.1f, 1, 2), (2.5f, 5, 2), (3.2f, 10, 3) };
        var now = 0f;
        foreach (var (at, x, l) in expected)
        {
            f.Seconds(at - now);
            now = at;
            Assert.Equal(x, o.Transform.LocalPosition.X, Tol);
            Assert.Equal(l, legs);
        }
        Assert.Equal(1, done);
    }

    [Fact]
    public void RestartLoopsJumpBackToTheStartAndForeverNeverCompletes()
    {
        using var f = new MotionFixture();
        var a = f.Make("a");
        var b = f.Make("b");
        var doneA = 0;
        var doneB = 0;
        // Two passes of 1 s put a at 5 again after 1.5 s, and it stays at 10 once the second pass
        // ends.
        f.Tweens.MoveLocalX(a, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart).OnComplete(() => doneA++);
        // A loop count of -1 repeats without end. At 10.5 s the eleventh pass is half done, which
        // gives 5 with no completion.
        var forever = f.Tweens.MoveLocalX(b, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).OnComplete(() => doneB++);

        f.Seconds(1.5f);
        Assert.Equal(5f, a.Transform.LocalPosition.X, Tol);
        f.Seconds(0.6f);
        Assert.Equal(10f, a.Transform.LocalPosition.X);
        Assert.Equal(1, doneA);

        f.Seconds(8.4f); // 10.5 s in all
        Assert.Equal(5f, b.Transform.LocalPosition.X, Tol);
        Assert.True(forever.IsActive);
        Assert.Equal(0, doneB);
    }

    [Fact]
    public void SpeedBasedDurationsUseTheDistanceOfEachKind()
    {
        using var f = new MotionFixture();
        var mover = f.Make("m");
        var spinner = f.Make("s");
        var squash = f.Make("q");
        // With SetSpeedBased the number given as the duration is read as units per second: 6 units
        // at 2 take 3 s, 1080 degrees at 45 take 24 s, and a scale change of 0.02 at 0.1 takes 0.2
        // s.
        f.Tweens.MoveLocal(mover, new Vector3(6, 0, 0), 2f).SetSpeedBased().SetEase(Ease.Linear);                   // 3 s
        f.Tweens.RotateZ(spinner, -1080f, 45f, RotateMode.Beyond360).SetSpeedBased().SetEase(Ease.Linear);          // 24 s
        var squashDone = false;
        f.Tweens.ScaleX(squash, 0.98f, 0.1f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => squashDone = true); // 0.2 s

        // Checks at 0.15 s and 0.25 s enclose the expected end at 0.2 s.
        f.Seconds(0.15f);
        Assert.False(squashDone);
        f.Seconds(0.1f);
        Assert.True(squashDone);
        f.Seconds(1.25f); // 1.5 s
        Assert.Equal(3f, mover.Transform.LocalPosition.X, Tol);
        f.Seconds(10.5f); // 12 s
        // Half of the 24 s turn gives -540, read back without wrapping.
        Assert.Equal(-540f, spinner.Transform.LocalEulerAngles.Z, 1f);
        Assert.Equal(6f, mover.Transform.LocalPosition.X);
    }

    [Fact]
    public void ZeroDurationPlacesAtOnceAndCompletesOnTheNextStep()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        var done = 0;
        // The value is set inside the call but completion waits for a frame, so a callback chained
        // afterwards is still attached in time.
        f.Tweens.Scale(o, 0f, 0f).OnComplete(() => done++);
        Assert.Equal(Vector3.Zero, o.Transform.LocalScale);
        Assert.Equal(0, done);
        f.Frames(1);
        Assert.Equal(1, done);

        // Delaying an instant tween puts the value back until the delay is over.
        f.Tweens.MoveLocalX(o, 5f, 0f).SetDelay(0.5f);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        f.Seconds(0.4f);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        f.Seconds(0.2f);
        Assert.Equal(5f, o.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(1, 0.5f, 2f, 1f)]   // one hop: top of the arc half way
    [InlineData(2, 0.25f, 1f, 1f)]  // two hops: top of the first
    [InlineData(2, 0.5f, 2f, 0f)]   // two hops: touching down between them
    public void JumpHopsOverTheStraightPath(int count, float at, float x, float y)
    {
        using var f = new MotionFixture();
        var o = f.Make();
        // x runs evenly from 0 to 4 in 1 s while y follows the hops. With two hops each lasts 0.5
        // s, so the first peaks at 0.25 s, where x is 1, and lands at 0.5 s.
        f.Tweens.JumpLocal(o, new Vector3(4, 0, 0), 1f, count, 1f).SetEase(Ease.Linear);
        f.Seconds(at);
        Assert.Equal(x, o.Transform.LocalPosition.X, Tol);
        Assert.Equal(y, o.Transform.LocalPosition.Y, Tol);
        // This passes the end in each row, where the object must be at the target height again.
        f.Seconds(1f);
        Assert.Equal(new Vector3(4, 0, 0), o.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 360f)]
    [InlineData(RotateMode.Beyond360, 180f)]
    public void RotationGoesTheShortWayOrLiterally(RotateMode mode, float halfway)
    {
        using var f = new MotionFixture();
        var o = f.Make();
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the short way is +20, passing 360 at half time. Taken literally it is
        // -340, passing 180.
        f.Tweens.RotateZ(o, 10f, 1f, mode).SetEase(Ease.Linear);
        f.Seconds(0.5f);
        Assert.Equal(halfway, o.Transform.LocalEulerAngles.Z, 1f);
    }

    [Fact]
    public void TweensOfDifferentAxesRunSideBySideAndANewOneTakesOverItsAxes()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        // Moves along x and y share no axis, so neither ends the other.
        f.Tweens.MoveX(o, 3f, 1f);
        f.Tweens.MoveY(o, 4f, 1f);
        var overtaken = 0;
        f.Tweens.Scale(o, 2f, 1f).OnComplete(() => overtaken++);
        f.Seconds(0.5f);
        // This uses the same axes as the scale still running, so it takes over and the earlier
        // tween's completion callback never runs.
        f.Tweens.Scale(o, 0f, 0.5f);
        f.Seconds(1f);
        Assert.Equal(new Vector3(3, 4, 0), o.Transform.Position);
        Assert.Equal(Vector3.Zero, o.Transform.LocalScale);
        Assert.Equal(0, overtaken);
    }

    [Fact]
    public void ABumpAndItsDelayedReturnBothPlay()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        f.Tweens.ScaleXY(o, 1.2f, 0.5f).SetEase(Ease.Linear);
        // Both tweens use the same axes, but the return may take over only when its delay is done.
        // If it did so on creation, the bump would never reach 1.2.
        f.Tweens.ScaleXY(o, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Seconds(0.5f);
        Assert.Equal(1.2f, o.Transform.LocalScale.X, 0.01f);
        f.Seconds(0.6f);
        Assert.Equal(new Vector3(1, 1, 1), o.Transform.LocalScale);
    }

    [Fact]
    public void TweensFollowScaledTime()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        f.Tweens.MoveLocalX(o, 10f, 1f).SetEase(Ease.Linear);
        f.Engine.Time.TimeScale = 0f;
        // Seconds steps a fixed number of frames whatever the time scale. At scale 0 they move
        // nothing, and at 0.5 a further second counts as half of one, giving 5.
        f.Seconds(1f);
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        f.Engine.Time.TimeScale = 0.5f;
        f.Seconds(1f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, Tol);
    }
}
