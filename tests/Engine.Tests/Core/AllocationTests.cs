/*
 * Holds the frame loop and the log to zero garbage once they are warm. Each test first runs the
 * code so that one-time allocations are over, then compares the current thread's allocated bytes
 * before and after a long run. Work moved to another thread would not be counted.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

public sealed class AllocationTests
{
    /// <summary>
    /// Exercises a transform change each frame and a routine that cycles through three kinds of
    /// wait.
    /// </summary>
    private sealed class Busy : Behaviour
    {
        private float _t;
        /// <summary>
        /// One shared instance, so yielding it creates nothing; Wait.Seconds below has to manage
        /// the same without a field.
        /// </summary>
        private static readonly WaitForSeconds Short = new(0.05f);
        protected internal override void Start() => StartRoutine(Loop());
        protected internal override void Update()
        {
            _t += Engine.Time.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin(_t), MathF.Cos(_t), 0);
        }
        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return Short;
                yield return null;
                yield return Wait.Seconds(0.1f);
            }
        }
        public void Tick() { }
    }

    [Fact]
    public void BusyFramesAllocateNothingAfterWarmUp()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("busy", 0, e =>
        {
            for (var i = 0; i < 1000; i++) e.CreateObject("o" + i).AddComponent<Busy>();
        });
        host.Load("busy");
        var first = host.Engine.Find("o0")!;
        var busy = first.GetComponent<Busy>()!;
        // Adds calls by method name, both repeated and sent, to the measured frames.
        busy.InvokeRepeating(nameof(Busy.Tick), 0f, 0.05f);
        first.SendMessage(nameof(Busy.Tick));
        host.StepFrames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            first.SendMessage(nameof(Busy.Tick));
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A routine or update that failed would do less work and make the zero below meaningless.
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        Assert.True(allocated == 0, $"600 busy frames allocated {allocated} bytes");
    }

    [Fact]
    public void LogLinesReachEverySinkWithoutAllocatingEvenPastTheKeptLimit()
    {
        var log = new Log();
        var seen = 0;
        log.AddSink(_ => seen++);
        log.AddSink(_ => seen++);
        log.Info("warm");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 12000; i++) log.Info("line");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Two sinks, each seeing the 12000 lines and the warm-up line.
        Assert.Equal(2 * 12001, seen);
        Assert.True(allocated == 0, $"12000 log lines allocated {allocated} bytes");
    }
}
