using System.Collections;
using BenchmarkDotNet.Attributes;
using PipKitchen.Engine;

namespace PipKitchen.Bench;

/// <summary>Routines, messages and copies: the engine core's hot paths.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private sealed class Waiter : Behaviour
    {
        private static readonly WaitForSeconds Tenth = new(0.1f);
        public int Count;
        public static IEnumerator Loop() { while (true) { yield return Tenth; yield return null; } }
        public void Ping() => Count++;
        public void Fresh0() => Count++;
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? Link;
        public int[] Values = { 1, 2, 3 };
        public float Speed = 2f;
    }

    private HeadlessHost _host = null!;
    private GameObject _target = null!;
    private HeadlessHost _copyHost = null!;
    private GameObject _copyTemplate = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Scenes.Register("bench", 0, e =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var w = e.CreateObject("w" + i).AddComponent<Waiter>();
                _ = w;
            }
        });
        _host.Load("bench");
        foreach (var o in _host.Engine.EnumerateAll().ToArray())
        {
            var w = o.GetComponent<Waiter>();
            if (w is null) continue;
            for (var k = 0; k < 10; k++) w.StartRoutine(Waiter.Loop());
        }
        _target = _host.Engine.Find("w0")!;
        _target.SendMessage(nameof(Waiter.Ping));

        _host.StepFrames(10);

        // Copies get their own small scene, so the frame that applies their destruction costs little.
        _copyHost = new HeadlessHost();
        _copyHost.Engine.Scenes.Register("copies", 0, e => { for (var i = 0; i < 100; i++) e.CreateObject("s" + i); });
        _copyHost.Load("copies");
        _copyTemplate = _copyHost.Engine.CreateTemplate("tree");
        var p = _copyTemplate;
        for (var i = 0; i < 49; i++)
        {
            var child = _copyHost.Engine.CreateTemplateChild("n" + i, i % 7 == 0 ? _copyTemplate : p);
            child.AddComponent<Holder>().Link = p;
            child.AddComponent<Holder>();
            child.AddComponent<Holder>();
            p = child;
        }
        _copyHost.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() { _host.Dispose(); _copyHost.Dispose(); }

    /// <summary>One frame stepping 10,000 routines that wait (plus 1,000 empty updates).</summary>
    [Benchmark]
    public void StepTenThousandRoutines() => _host.Step();

    [Benchmark]
    public void CachedMessage() => _target.SendMessage(nameof(Waiter.Ping));

    /// <summary>The first binding of a type and name: a fresh binder each time, so nothing is cached.</summary>
    [Benchmark]
    public object? FirstBinding() => new MessageBinder(_host.Engine).Bind(typeof(Waiter), nameof(Waiter.Fresh0));

    private const int CopiesPerFrame = 16;

    /// <summary>
    /// Copies of a 50-object, 150-component tree, 16 to a frame as a busy scene might make them; each
    /// frame also destroys them, so the engine's lists stay the size a real scene has.
    /// </summary>
    [Benchmark(OperationsPerInvoke = CopiesPerFrame)]
    public void CopyTreeOfFiftyObjects()
    {
        var e = _copyHost.Engine;
        for (var i = 0; i < CopiesPerFrame; i++) e.Destroy(e.Instantiate(_copyTemplate));
        _copyHost.Step();
    }
}
