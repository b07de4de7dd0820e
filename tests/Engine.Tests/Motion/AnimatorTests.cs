/*
 * Checks how an Animator plays clips on game objects: event timing, pausing, restarting, switching
 * by name, driving child objects and logging what it cannot find. Apart from the duration check,
 * each test builds its own MotionFixture, describes a short clip in code, lets simulated time pass
 * with Frames or Seconds, and then reads transforms, components, the log or a Journal. A frame
 * counts as 1/60 s, so expected values follow from the time run, and tolerances absorb the step
 * between frames. Assigning Clip or adding clips is enough to start playback once frames run.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class AnimatorTests
{
    /// <summary>
    /// Clip events reach these methods by name, so the strings given to Event must match them. The
    /// one list keeps both order and repeats, which lets a test compare whole call sequences.
    /// </summary>
    private sealed class Journal : Behaviour
    {
        public readonly List<string> Calls = new();
        public void A() => Calls.Add("A");
        public void B() => Calls.Add("B");
        public void C() => Calls.Add("C");
        public void StopMe() { Calls.Add("StopMe"); GetComponent<Animator>()!.Enabled = false; }
    }

    /// <summary>
    /// Puts the Journal on the same object as the Animator, because that is where the clip's events
    /// find their methods. Time starts to count only with the frames the caller runs afterwards.
    /// </summary>
    private static (GameObject, Animator, Journal) Animated(MotionFixture f, AnimationClip clip)
    {
        var o = f.Make("anim");
        var journal = o.AddComponent<Journal>();
        var animator = o.AddComponent<Animator>();
        animator.Clip = clip;
        return (o, animator, journal);
    }

    [Theory]
    [InlineData(1f)]    // normal frames
    [InlineData(120f)]  // two whole passes per frame
    public void EventsRunOncePerPassInOrder(float speed)
    {
        using var f = new MotionFixture();
        // The events are added as C, A, B on purpose: the expected order A, B, C then comes from
        // their times and not from the order of the calls.
        var clip = new AnimationClip("c", 1f, loop: true).Event(0.3f, "C").Event(0f, "A").Event(0.2f, "B");
        var (_, animator, journal) = Animated(f, clip);
        animator.Speed = speed;
        // At speed 1, 240 frames of 1/60 s cover 4 s, or four passes of the 1 s clip. At speed 120
        // one frame covers 2 s, so two frames make the same four passes and no event may be
        // skipped inside a frame.
        f.Frames(speed > 1 ? 2 : 240); // four passes either way
        Assert.Equal(Enumerable.Repeat(new[] { "A", "B", "C" }, 4).SelectMany(x => x), journal.Calls.Take(12));
        // The tolerance of 1 lets through a thirteenth call, the A at time 0 of the next pass.
        Assert.Equal(12, journal.Calls.Count, 1f); // normal frames may have begun a fifth pass
    }

    [Fact]
    public void DisablingPausesWhereItIsAndEnablingResumes()
    {
        using var f = new MotionFixture();
        // The slide moves 10 units per second: 0.5 s gives 5, the second spent switched off adds
        // nothing, and another 0.5 s gives 10, which is half of the 2 s clip.
        var clip = new AnimationClip("slide", 2f).Curve("", AnimatedProperty.PositionX, (0f, 0f), (2f, 20f));
        var (o, animator, _) = Animated(f, clip);
        f.Seconds(0.5f);
        animator.Enabled = false;
        f.Seconds(1f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 0.1f);
        Assert.False(animator.IsPlaying);
        animator.Enabled = true;
        f.Seconds(0.5f);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 0.1f);
        Assert.Equal(0.5f, animator.NormalizedTime, 0.01f);
    }

    [Fact]
    public void RestartRewindsToTheFirstFrameAtOnceAndPlaysAgain()
    {
        using var f = new MotionFixture();
        // The event sits exactly on the clip's end, so it also proves that the last moment of a
        // clip that does not loop is played, and only once.
        var clip = new AnimationClip("once", 1f).Curve("", AnimatedProperty.ScaleX, (0f, 0f), (1f, 1f)).Event(1f, "A");
        var (o, animator, journal) = Animated(f, clip);
        f.Seconds(1.2f);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, o.Transform.LocalScale.X);
        Assert.Equal(["A"], journal.Calls);

        animator.Enabled = false;
        // Restart applies the first frame's pose even while the animator is off, with no frame run
        // in between. Time moves again only after Enabled is set, and the end event then fires a
        // second time.
        animator.Restart();
        Assert.Equal(0f, o.Transform.LocalScale.X);
        f.Seconds(0.5f);
        Assert.Equal(0f, o.Transform.LocalScale.X); // still switched off
        animator.Enabled = true;
        f.Seconds(1.2f);
        Assert.Equal(["A", "A"], journal.Calls);
    }

    [Fact]
    public void AnEventCanSwitchItsAnimatorOffMidPass()
    {
        using var f = new MotionFixture();
        // StopMe at 0.5 s must also hold back A at 0.6 s and every later pass. The 2 s run would
        // otherwise give two calls of each, and Y stays near 0.5, the curve's value when the
        // animator was switched off.
        var clip = new AnimationClip("grid", 1f, loop: true).Event(0.5f, "StopMe").Event(0.6f, "A")
            .Curve("", AnimatedProperty.PositionY, (0f, 0f), (1f, 1f));
        var (o, animator, journal) = Animated(f, clip);
        f.Seconds(2f);
        Assert.Equal(["StopMe"], journal.Calls);
        Assert.Equal(0.5f, o.Transform.LocalPosition.Y, 0.05f);
    }

    [Fact]
    public void TracksDriveChildrenSpritesColoursFillAndActivity()
    {
        using var f = new MotionFixture();
        var a = new Sprite("a", 10, 10);
        var b = new Sprite("b", 10, 10);
        var root = f.Make("root");
        var arm = f.Make("arm", root.Transform);
        var hand = f.Make("hand", arm.Transform);
        var renderer = hand.AddComponent<SpriteRenderer>();
        var spark = f.Make("spark", root.Transform);
        var bar = f.Engine.CreateUIObject("bar", root.Transform).AddComponent<Image>();
        // Paths name children from the animator's object down, with a slash between levels.
        // Halfway through, the smooth tracks stand at half their range, while Sprites and Active
        // hold each key until the next: b has taken over at 0.5 s, but spark waits for 0.75 s.
        var clip = new AnimationClip("all", 1f)
            .Position("arm", (0f, Vector3.Zero), (1f, new Vector3(2, 4, 0)))
            .RotationZ("arm/hand", (0f, 0f), (1f, 90f))
            .Sprites("arm/hand", (0f, a), (0.5f, b))
            .Alpha("arm/hand", (0f, 1f), (1f, 0f))
            .Fill("bar", (0f, 0f), (1f, 1f))
            .Active("spark", (0f, false), (0.75f, true));
        root.AddComponent<Animator>().Clip = clip;

        f.Seconds(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), arm.Transform.LocalPosition, new VectorTolerance(0.05f));
        Assert.Equal(45f, hand.Transform.LocalEulerAngles.Z, 1f);
        Assert.Same(b, renderer.Sprite);
        Assert.Equal(0.5f, renderer.Color.A, 0.02f);
        Assert.Equal(0.5f, bar.FillAmount, 0.02f);
        Assert.False(spark.ActiveSelf);
        // The total is now 1.1 s, past the end of the clip, so the final values must stay in
        // place.
        f.Seconds(0.6f);
        Assert.True(spark.ActiveSelf);
        Assert.Equal(0f, renderer.Color.A);
    }

    [Fact]
    public void MissingChildrenAndOperationsLogOneLineEach()
    {
        using var f = new MotionFixture();
        var clip = new AnimationClip("bad", 0.5f, loop: true)
            .Curve("nobody", AnimatedProperty.PositionX, (0f, 0f), (0.5f, 1f))
            .Event(0.25f, "NoSuchOperation");
        Animated(f, clip);
        // Six passes of 0.5 s meet the same missing child and operation again and again. Single
        // fails on a second line as well as on none, so a repeated message would show here.
        f.Seconds(3f);
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("'nobody'", StringComparison.Ordinal));
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("NoSuchOperation", StringComparison.Ordinal));
        Assert.Equal(0, f.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void PlaySwitchesByNameAndKeepsTheClipAlreadyPlaying()
    {
        using var f = new MotionFixture();
        var idle = new AnimationClip("idle", 1f, loop: true).Curve("", AnimatedProperty.PositionX, (0f, 0f), (1f, 1f));
        var jump = new AnimationClip("jump", 1f).Curve("", AnimatedProperty.PositionY, (0f, 0f), (1f, 3f));
        var o = f.Make();
        // No Clip is assigned here, so the first clip added, idle, has to begin by itself.
        var animator = o.AddComponent<Animator>().AddClip(idle).AddClip(jump);
        f.Seconds(0.5f);
        // Playing the current clip again must not rewind it: 0.5 s plus 0.25 s gives 0.75, where a
        // restart would give 0.25.
        animator.Play("idle");
        f.Seconds(0.25f);
        Assert.Equal(0.75f, animator.NormalizedTime, 0.02f);
        animator.Play("jump");
        Assert.Equal("jump", animator.CurrentClipName);
        f.Seconds(0.5f);
        Assert.Equal(1.5f, o.Transform.LocalPosition.Y, 0.1f);
        // An unknown name is reported by one log line and does not throw.
        animator.Play("fly");
        Assert.Single(f.Engine.Log.Lines, l => l.Contains("'fly'", StringComparison.Ordinal));
    }

    /// <summary>
    /// NaN has its own case because every ordered comparison with it is false, so a plain test for
    /// zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void AClipNeedsAPositiveDuration(float duration)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", duration));
}
