/*
 * Drives tweens through name and value pairs packed by TweenArgs.Hash, and checks what the
 * arguments do to position, rotation, scale or a callback. A test hands the pairs to a method such
 * as MoveTo, steps frames and reads the transform. Unusable values are logged and replaced while
 * the tween still runs, but a malformed pair list throws from Hash itself. The comparer at the end
 * gives vector checks a tolerance by distance.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class TweenNamedArgumentTests
{
    /// <summary>
    /// Receives completion calls by method name: a test passes the name of Leg together with this
    /// component's object.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int Legs;
        public void Leg() => Legs++;
    }

    [Fact]
    public void OnlyTheNamedAxesMoveWithTheNamedTimeAndEasing()
    {
        using var f = new MotionFixture();
        var o = f.Make();
        o.Transform.Position = new Vector3(0, 1, -1);
        // Time is given as a double and delay as an int, so numbers need not be floats. After 2 s
        // the 1 s delay and half of the 2 s move are over, giving x = 2, while y and z keep their
        // values because they are not named.
        f.Tweens.MoveTo(o, TweenArgs.Hash("x", 4f, "time", 2.0, "easetype", "linear", "delay", 1));
        f.Seconds(2f);
        Assert.Equal(new Vector3(2, 1, -1), o.Transform.Position, new VectorTolerance(0.05f));
        f.Seconds(1.1f);
        Assert.Equal(new Vector3(4, 1, -1), o.Transform.Position);
    }

    [Fact]
    public void PingPongForeverReportsEveryLegToTheCompletionTarget()
    {
        using var f = new MotionFixture();
        var o = f.Make("needle");
        var listener = f.Make("listener").AddComponent<Listener>();
        f.Tweens.RotateTo(o, TweenArgs.Hash("z", 5f, "time", 0.5f, "easetype", Ease.Linear, "looptype", "pingPong",
            "oncomplete", nameof(Listener.Leg), "oncompletetarget", listener.GameObject));
        // Legs end at 0.5, 1.0, 1.5 and 2.0 s, which makes four calls although the tween never
        // finishes. The fifth leg is then 0.05 s old, so z is about 0.5.
        f.Seconds(2.05f);
        Assert.Equal(4, listener.Legs);
        Assert.True(f.Tweens.IsTweening(o));
        Assert.InRange(o.Transform.EulerAngles.Z, 0f, 1f);
    }

    [Fact]
    public void LocalMovesSpeedsAndRelativeTurnsFollowTheirArguments()
    {
        using var f = new MotionFixture();
        var parent = f.Make("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = f.Make("c", parent.Transform);
        var spinner = f.Make("s");
        // A distance of 2 at speed 1 takes 2 s, so the child is at local x = 1 after one second
        // and ends at world x = 10 + 2 = 12.
        f.Tweens.MoveTo(child, TweenArgs.Hash("position", new Vector3(2, 0, 0), "islocal", true, "speed", 1f, "easetype", "linear"));
        // The turn is taken literally as three full rounds, -360 per second, and the angle read
        // back is not wrapped into 0 to 360.
        f.Tweens.RotateTo(spinner, TweenArgs.Hash("z", -1080f, "time", 3f, "easetype", "linear"));
        f.Seconds(1f);
        Assert.Equal(1f, child.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(-360f, spinner.Transform.EulerAngles.Z, 1f);
        f.Seconds(2.1f);
        Assert.Equal(new Vector3(12, 0, 0), child.Transform.Position);
        // The -5 is added to the -1080 already reached, and a time of 0 applies it without a
        // frame.
        f.Tweens.RotateBy(spinner, TweenArgs.Hash("z", -5f, "time", 0f));
        Assert.Equal(-1085f, spinner.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void ValueToHandsEachStepsNumberToTheCallback()
    {
        using var f = new MotionFixture();
        var owner = f.Make();
        var seen = new List<float>();
        f.Tweens.ValueTo(owner, TweenArgs.Hash("from", 10f, "to", 20f, "time", 1f, "easetype", "linear", "onupdate", (Action<float>)seen.Add));
        f.Seconds(1.1f);
        // The first number handed over is the value after one frame, about 10.17, not the starting
        // 10.
        Assert.Equal(10f + 10f / 60f, seen[0], 0.01f);
        Assert.Equal(20f, seen[^1]);
        // Float frame times may need one frame more or less to add up to 1 s.
        Assert.Equal(60, seen.Count, 1f);
    }

    [Fact]
    public void ScaleByMultipliesAndPunchReturnsToTheStart()
    {
        using var f = new MotionFixture();
        var a = f.Make("a");
        var b = f.Make("b");
        f.Tweens.ScaleBy(a, TweenArgs.Hash("amount", new Vector3(2, 3, 1), "time", 0.5f));
        f.Tweens.PunchScale(b, TweenArgs.Hash("amount", new Vector3(0.5f, 0.5f, 0), "time", 0.5f));
        f.Seconds(0.1f);
        // A punch must be seen to leave the starting scale; without this check, a tween that did
        // nothing would also pass the final comparison.
        Assert.True(b.Transform.LocalScale.X > 1.1f);
        f.Seconds(0.5f);
        Assert.Equal(new Vector3(2, 3, 1), a.Transform.LocalScale);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
    }

    /// <summary>
    /// Pairs each argument list with text expected in the log. The second element of a list must
    /// stay a float holding x, because the test casts it to work out the end position.
    /// </summary>
    public static TheoryData<object[], string> BadArguments => new()
    {
        { ["x", 1f, "easetype", "wobbly"], "unknown easing 'wobbly'" },
        { ["x", 1f, "looptype", "sideways"], "unknown loop type 'sideways'" },
        { ["x", 1f, "time", float.NaN], "duration NaN" },
        { ["x", 1f, "delay", -2f], "delay -2" },
        { ["x", float.PositiveInfinity], "value Infinity" },
        { ["x", 1f, "colour", "red"], "unknown argument \"colour\"" },
        { ["x", 1f, "time", 0f, "oncomplete", "Nope"], "'Nope' found no such operation" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsLogOneLineAndStillTween(object[] pairs, string logged)
    {
        using var f = new MotionFixture();
        var o = f.Make();
        f.Tweens.MoveTo(o, TweenArgs.Hash(pairs));
        f.Seconds(1.1f);
        var lines = f.Engine.Log.Lines.Where(l => l.Contains(logged, StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Equal(0, f.Engine.Log.ExceptionCount);
        Assert.False(f.Tweens.IsTweening(o));
        // An infinite x is replaced by the current 0. The other rows must arrive at 1 within 1.1
        // s, so whatever replaces a bad time or delay has to fit into that.
        Assert.Equal(float.IsFinite((float)pairs[1]) ? 1f : 0f, o.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void MalformedPairsAreACodingErrorCaughtAtOnce()
    {
        // The first list has a name without a value, the second a number where a name belongs.
        Assert.Throws<ArgumentException>(() => TweenArgs.Hash("x", 1f, "time"));
        Assert.Throws<ArgumentException>(() => TweenArgs.Hash(3, 1f));
    }
}

internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that compare equal must share a hash. Closeness within a tolerance does not sort
    /// vectors into fixed groups, so a constant is the one hash that keeps this rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
