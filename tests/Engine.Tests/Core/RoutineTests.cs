/*
 * Pins down when routines and delayed calls run, counted in frames of a headless host. Make builds
 * a host with an empty scene and one Runner, whose routines and delayed operations write to its
 * Log, often with the frame number. The tests start them, step an exact number of frames and
 * compare the log or the routine handles. The frame count is read before the start because the
 * expected numbers are offsets from it. The last test covers the wait objects themselves and needs
 * no host.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public bool Flag;

        /// <summary>
        /// Goes through the kinds of wait in turn and logs the frame on which each one resumes, so
        /// a wait that ends a frame early or late shows up as a wrong number.
        /// </summary>
        public IEnumerator Waits()
        {
            Log.Add("start@" + Engine.Time.FrameCount);
            yield return null;
            Log.Add("next@" + Engine.Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            Log.Add("half@" + Engine.Time.FrameCount);
            yield return Wait.Until(() => Flag);
            Log.Add("flag@" + Engine.Time.FrameCount);
            yield return Inner();
            Log.Add("after-inner@" + Engine.Time.FrameCount);
            yield return Wait.EndOfFrame;
            Log.Add("eof@" + Engine.Time.FrameCount);
        }

        private IEnumerator Inner()
        {
            Log.Add("inner@" + Engine.Time.FrameCount);
            yield return null;
        }

        /// <summary>
        /// There is no end condition, so it runs until something stops it; one tick per resume
        /// makes the log length a count of the frames it ran.
        /// </summary>
        public IEnumerator Forever() { while (true) { Log.Add("tick"); yield return null; } }
        public IEnumerator Throws() { yield return null; throw new InvalidOperationException("routine broke"); }
        public void Later() => Log.Add("later@" + Engine.Time.FrameCount);
        public void Again() => Log.Add("again");
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using block
    /// around their steps.
    /// </summary>
    private static (HeadlessHost, Runner) Make()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("s", 0, _ => { });
        host.Load("s");
        var r = host.Engine.CreateObject("runner").AddComponent<Runner>();
        return (host, r);
    }

    [Fact]
    public void WaitsResumeAtFrameGranularity()
    {
        var (host, r) = Make();
        using (host)
        {
            var f0 = host.Engine.Time.FrameCount;
            r.StartRoutine(r.Waits());
            host.StepFrames(1);
            // The body runs up to its first yield inside StartRoutine, hence start on f0 itself,
            // before any frame is stepped.
            Assert.Equal(new[] { $"start@{f0}", $"next@{f0 + 1}" }, r.Log);
            host.StepFrames(29);
            Assert.Equal(2, r.Log.Count); // 0.5 s at 60 fps is 30 frames after the yield
            host.StepFrames(1);
            // The half-second wait was yielded on f0 + 1, and 0.5 s × 60 fps = 30 frames, so it
            // resumes on f0 + 31, after 1 + 29 + 1 steps.
            Assert.Equal($"half@{f0 + 31}", r.Log[2]);
            host.StepFrames(5);
            // Five more frames pass with Flag still false, so the Until wait must hold and add
            // nothing.
            Assert.Equal(3, r.Log.Count);
            r.Flag = true;
            host.StepFrames(1);
            // The steps so far are 1 + 29 + 1 + 5 + 1 = 37. The nested routine starts on the same
            // frame as the flag is seen, with no frame lost between them.
            var f = f0 + 37;
            Assert.Equal(new[] { $"flag@{f}", $"inner@{f}" }, r.Log.Skip(3));
            host.StepFrames(1);
            // Inner finishes on this frame and its caller goes on at once; the end-of-frame wait
            // then also completes within the same frame, so both entries carry f + 1.
            Assert.Equal(new[] { $"after-inner@{f + 1}", $"eof@{f + 1}" }, r.Log.Skip(5));
        }
    }

    [Fact]
    public void RoutinesStopOnDeactivationAndDestroyButNotOnDisable()
    {
        var (host, r) = Make();
        using (host)
        {
            var h = r.StartRoutine(r.Forever());
            host.StepFrames(2);
            r.Enabled = false;
            host.StepFrames(2);
            // One tick comes from the start, two from the first steps and two while the component
            // is disabled: 1 + 2 + 2 = 5, so disabling does not pause the routine.
            Assert.Equal(5, r.Log.Count);
            Assert.True(h.IsRunning);
            r.GameObject.SetActive(false);
            Assert.False(h.IsRunning);
            r.GameObject.SetActive(true);
            host.StepFrames(2);
            // Activating the object again does not bring back the routine that deactivation
            // stopped, so the count stays at 5.
            Assert.Equal(5, r.Log.Count);

            var h2 = r.StartRoutine(r.Forever());
            host.Engine.Destroy(r.GameObject);
            host.StepFrames(2);
            Assert.False(h2.IsRunning);
        }
    }

    [Fact]
    public void StopOneStopAllAndAThrowingRoutineOnlyStopsItself()
    {
        var (host, r) = Make();
        using (host)
        {
            var a = r.StartRoutine(r.Forever());
            var b = r.StartRoutine(r.Forever());
            // This one passes its first yield and throws on the next resume, which falls within
            // the two frames stepped below.
            var bad = r.StartRoutine(r.Throws());
            r.StopRoutine(a);
            host.StepFrames(2);
            Assert.False(a.IsRunning);
            // The routine next to the throwing one must survive, and so must the one whose sibling
            // was stopped by handle.
            Assert.True(b.IsRunning);
            Assert.False(bad.IsRunning);
            Assert.Contains(host.Engine.Log.Lines, l => l.Contains("routine broke") && l.Contains("runner (Runner)"));
            r.StopAllRoutines();
            Assert.False(b.IsRunning);
        }
    }

    [Fact]
    public void DelayedCallsOnceRepeatingCancelAndUnknownNames()
    {
        var (host, r) = Make();
        using (host)
        {
            var f0 = host.Engine.Time.FrameCount;
            r.Invoke(nameof(Runner.Later), 0.25f);
            r.InvokeRepeating(nameof(Runner.Again), 0f, 0.1f);
            Assert.True(r.IsInvoking(nameof(Runner.Later)));
            // 0.25 s is 15 frames, so Later is due on f0 + 15, and 16 steps take the run one frame
            // past it.
            host.StepFrames(16);
            Assert.Contains($"later@{f0 + 15}", r.Log);
            Assert.False(r.IsInvoking(nameof(Runner.Later)));
            var agains = r.Log.Count(l => l == "again");
            // The repeat interval of 0.1 s is 6 frames, so about three calls fit into 16 frames;
            // the range leaves room for rounding at the edges.
            Assert.InRange(agains, 3, 4);
            r.CancelInvoke(nameof(Runner.Again));
            host.StepFrames(20);
            Assert.Equal(agains, r.Log.Count(l => l == "again"));

            r.Invoke("NoSuchOperation", 0.1f);
            // An unknown name is reported by Invoke itself: the log is checked without stepping
            // the 0.1 s delay.
            Assert.Contains(host.Engine.Log.Lines, l => l.Contains("NoSuchOperation") && l.Contains("runner"));
        }
    }

    [Fact]
    public void DelayedCallsKeepGoingWhileTheObjectIsInactive()
    {
        var (host, r) = Make();
        using (host)
        {
            r.Invoke(nameof(Runner.Later), 0.1f);
            r.GameObject.SetActive(false);
            host.StepFrames(10);
            // The delay is 6 frames and 10 are stepped, so the call fell due while the object was
            // inactive. This is unlike routines, which deactivation stops.
            Assert.Single(r.Log);
        }
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(1.01f, true)]
    [InlineData(10f, true)]
    [InlineData(0f, true)]
    [InlineData(0.001f, false)]
    [InlineData(0.333f, false)]
    [InlineData(10.01f, false)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    public void WaitsCarryTheirExactValueAndHundredthsAreShared(float seconds, bool shared)
    {
        // Negative, zero and non-finite inputs count as a wait of 0, so -1 and NaN must give
        // Seconds == 0.
        var expected = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        var a = Wait.Seconds(seconds);
        var b = Wait.Seconds(seconds);
        Assert.Equal(expected, a.Seconds);
        Assert.Equal(expected, Wait.Realtime(seconds).Seconds);
        // Whole hundredths from 0 to 10 give back the same object: 1.01 is shared, while 0.333 is
        // no hundredth and 10.01 lies above the range. -1 and NaN also wait 0 seconds but do not
        // get the shared zero object.
        Assert.Equal(shared, ReferenceEquals(a, b));
        Assert.Equal(shared, ReferenceEquals(Wait.Realtime(seconds), Wait.Realtime(seconds)));
    }
}
