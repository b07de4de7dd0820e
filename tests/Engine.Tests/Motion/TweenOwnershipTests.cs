/*
 * Checks who controls a running tween: the object it belongs to, the handle returned for it, and
 * callbacks that run while tweens are stepped. The tests pause, kill, destroy or throw part of the
 * way through and then step on to see what still moves. Linear easing is used where a halfway
 * value must be easy to predict. ActiveCount, IsTweening and IsActive show that a tween has ended,
 * and the log counters show whether it did so quietly.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class TweenOwnershipTests
{
    [Fact]
    public void PauseResumeAndKillActOnOneObjectOnly()
    {
        using var f = new MotionFixture();
        var a = f.Make("a");
        var b = f.Make("b");
        f.Tweens.MoveLocalX(a, 10f, 1f).SetEase(Ease.Linear);
        f.Tweens.ScaleX(a, 3f, 1f).SetEase(Ease.Linear);
        f.Tweens.MoveLocalX(b, 10f, 1f).SetEase(Ease.Linear);

        f.Seconds(0.25f);
        f.Tweens.PauseAll(a);
        f.Seconds(0.5f);
        // a stopped after 0.25 s at 2.5, while b went on for 0.75 s to 7.5.
        Assert.Equal(2.5f, a.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(7.5f, b.Transform.LocalPosition.X, 0.05f);
        f.Tweens.ResumeAll(a);
        f.Seconds(0.25f);
        // The paused time does not count: a has run for 0.5 s in all and continues from 2.5 to 5
        // without a jump.
        Assert.Equal(5f, a.Transform.LocalPosition.X, 0.05f);

        // Killing without completion leaves values where they are: x at 5 and the scale at 1 + 2 ×
        // 0.5 = 2.
        f.Tweens.KillAll(a);
        f.Seconds(1f);
        Assert.Equal(5f, a.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 0.05f);
        Assert.Equal(10f, b.Transform.LocalPosition.X);
        Assert.False(f.Tweens.IsTweening(a));
    }

    [Fact]
    public void KillingWithCompletionJumpsToTheEndOfTheLastLegAndRunsCallbacks()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        var done = 0;
        var waiting = 0;
        f.Tweens.MoveLocalX(o, 10f, 1f).SetLoops(2, LoopType.PingPong).OnComplete(() => done++);
        f.Tweens.ScaleX(o, 4f, 1f).SetDelay(5f).OnComplete(() => waiting++);
        f.Seconds(0.2f);
        // Completing happens inside this call; end values, callbacks and the active count are
        // checked without another frame.
        f.Tweens.KillAll(o, complete: true);
        Assert.Equal(0f, o.Transform.LocalPosition.X);   // two legs end back at the start
        Assert.Equal(4f, o.Transform.LocalScale.X);       // a delayed tween still reaches its end
        Assert.Equal((1, 1), (done, waiting));
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        using var f = new MotionFixture();
        var parent = f.Make("p");
        var child = f.Make("c", parent.Transform);
        var called = 0;
        var values = 0;
        f.Tweens.Move(child, new Vector3(5, 0, 0), 1f).OnComplete(() => called++);
        // This tween only feeds a callback and moves nothing, so its owner is what ties its life
        // to the parent.
        f.Tweens.Value(0f, 1f, 1f, _ => values++, owner: parent);
        // Destroying the parent takes the child with it during the delay, so this named callback
        // must be dropped without an error line.
        f.Tweens.Scale(child, 2f, 1f).SetDelay(0.5f).OnComplete(child, "Anything");
        f.Seconds(0.1f);
        var valuesBefore = values;
        f.Engine.Destroy(parent);
        f.Seconds(1.5f);

        Assert.Equal(0, called);
        Assert.Equal(valuesBefore + 1, values); // the frame of the destroy still stepped it
        Assert.Equal(0, f.Tweens.ActiveCount);
        Assert.Equal(0, f.Engine.Log.ErrorCount);
        // Starting a tween on a destroyed object returns an inactive handle instead of throwing.
        Assert.False(f.Tweens.Move(child, Vector3.One, 1f).IsActive);
    }

    [Fact]
    public void ADeadHandleIgnoresEveryCallEvenWhenItsSlotIsReused()
    {
        using var f = new MotionFixture();
        var a = f.Make("a");
        var b = f.Make("b");
        var old = f.Tweens.MoveLocalX(a, 1f, 0.1f);
        f.Seconds(0.2f);
        Assert.False(old.IsActive);

        var fresh = f.Tweens.MoveLocalX(b, 10f, 1f).SetEase(Ease.Linear);
        // Were the old handle taken for the new tween, this chain would delay, re-ease, pause and
        // kill it. The 5 reached at half time shows that none of that happened.
        old.SetDelay(5f).SetEase(Ease.InBounce).Pause().Kill();
        // A default handle belongs to no tween and must accept the same chained calls.
        default(TweenHandle).SetLoops(3).Kill(complete: true);
        Assert.True(fresh.IsActive);
        Assert.True(fresh.IsPlaying);
        f.Seconds(0.5f);
        Assert.Equal(5f, b.Transform.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void CallbacksMayStartAndKillTweensWhileTheyAreStepped()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        var other = f.Make("other");
        var victim = f.Tweens.MoveLocalY(other, 5f, 1f);
        // The callback changes the set of tweens while it is being stepped: it kills one, starts
        // another on the same object, and that one's completion kills everything, itself included.
        f.Tweens.MoveLocalX(o, 1f, 0.1f).OnComplete(() =>
        {
            victim.Kill();
            f.Tweens.MoveLocalX(o, 3f, 0.1f).OnComplete(() => f.Tweens.KillEverything());
        });
        f.Seconds(0.5f);
        Assert.Equal(3f, o.Transform.LocalPosition.X);
        Assert.Equal(0, f.Tweens.ActiveCount);
        Assert.Equal(0, f.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        f.Tweens.MoveLocalX(o, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("oops"));
        f.Tweens.MoveLocalY(o, 1f, 0.1f);
        f.Seconds(0.2f);
        // The exception is counted once and does not stop the second tween, which still reaches y
        // = 1.
        Assert.Equal(1, f.Engine.Log.ExceptionCount);
        Assert.Equal(new Vector3(1, 1, 0), o.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(float.NaN, 2f)]
    [InlineData(-1f, 2f)]
    [InlineData(1f, float.NaN)]
    public void UnusableNumbersLogOneLineAndUseASafeDefault(float duration, float x)
    {
        using var f = new MotionFixture();
        var o = f.Make();
        o.Transform.LocalPosition = new Vector3(0, 0, 0);
        var h = f.Tweens.MoveLocal(o, new Vector3(x, 3, 0), duration);
        // A NaN or negative duration must be replaced by one that ends within 1.1 s.
        f.Seconds(1.1f);
        Assert.Equal(1, f.Engine.Log.ErrorCount);
        // Only the unusable component is replaced: a NaN x stays at the current 0 while y still
        // goes to 3.
        Assert.Equal(new Vector3(float.IsFinite(x) ? x : 0f, 3, 0), o.Transform.LocalPosition);
        Assert.False(h.IsActive);
    }
}
