/*
 * Measures the per-frame cost of tweens, animators and particle effects, and the cost of starting
 * tweens. Setup builds a separate host for each kind of load, so no benchmark steps another's
 * objects. The stepping benchmarks carry their state on from call to call, while the starting
 * benchmark ends each call by killing its tweens.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PipKitchen.Engine;

namespace PipKitchen.Bench;

/// <summary>Tweens, animators and particles: stepping them every frame and starting tweens from game code.</summary>
[MemoryDiagnoser]
public class MotionBenchmarks
{
    /// <summary>
    /// Sizes the object array, bounds the start loop and divides the measured time, so the result
    /// stays a cost per tween only while all three use it.
    /// </summary>
    private const int Starts = 1000;
    /// <summary>
    /// One shared delegate, so the measured starts allocate no callback of their own.
    /// </summary>
    private static readonly Action Done = static () => { };
    private HeadlessHost _host = null!;
    private TweenService _tweens = null!;
    private GameObject[] _objects = null!;
    private HeadlessHost _startHost = null!;
    private GameObject[] _startObjects = null!;
    private HeadlessHost _animHost = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _tweens = _host.Engine.Tweens;
        _objects = new GameObject[10_000];
        var eases = new[] { Ease.OutQuad, Ease.Linear, Ease.OutBounce, Ease.OutElastic, Ease.InOutSine };
        for (var i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i] = _host.Engine.CreateObject("t" + i);
            // Item 9, for example, moves to x = 9 in 1.4 s with InOutSine.
            var h = (i % 3) switch
            {
                0 => _tweens.MoveLocal(o, new Vector3(i % 13, 2, 0), 1f + i % 5 * 0.1f),
                1 => _tweens.ScaleXY(o, 1.2f, 0.5f),
                _ => _tweens.RotateZ(o, 360f, 2f, RotateMode.Beyond360),
            };
            // The tweens have to keep looping, or later measurements would step fewer than 10,000.
            h.SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.PingPong);
        }
        _tweens.Step(1f / 60f);

        _startHost = new HeadlessHost();
        _startObjects = new GameObject[Starts];
        for (var i = 0; i < Starts; i++) _startObjects[i] = _startHost.Engine.CreateObject("s" + i);
        StartThousandTweens(); // warm the pool

        _animHost = new HeadlessHost();
        var clip = new AnimationClip("pulse", 0.5f, loop: true)
            .Scale("", (0f, Vector3.One), (0.25f, new Vector3(1.2f)), (0.5f, Vector3.One))
            .RotationZ("", (0f, 0f), (0.5f, 10f));
        // At 60 a second and about 0.75 s of life, the rate alone keeps some 45 particles alive
        // per effect, or 900 over twenty; bursts add the rest.
        var preset = new ParticlePreset { BurstCount = 20, RatePerSecond = 60f, Duration = 1f, Loop = true, LifetimeMin = 0.5f, LifetimeMax = 1f, Gravity = 3f };
        for (var i = 0; i < 1000; i++) _animHost.Engine.CreateObject("a" + i).AddComponent<Animator>().Clip = clip;
        for (var i = 0; i < 20; i++)
        {
            var fx = _animHost.Engine.CreateObject("fx" + i).AddComponent<ParticleEffect>();
            fx.Preset = preset;
            fx.Play();
        }
        // Lets the effects fill up first, so measuring does not begin with empty ones.
        _animHost.StepFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _startHost.Dispose();
        _animHost.Dispose();
    }

    /// <summary>One frame of 10,000 looping tweens (moves, scales, turns; mixed easings).</summary>
    [Benchmark]
    public void StepTenThousandTweens() => _tweens.Step(1f / 60f);

    /// <summary>Starting a typed tween with the usual setters (per tween; the pool is warm).</summary>
    [Benchmark(OperationsPerInvoke = Starts)]
    public void StartTween() => StartThousandTweens();

    /// <summary>One frame of 1,000 animators and 20 looping particle effects (about 1,000 particles).</summary>
    [Benchmark]
    public void StepThousandAnimatorsAndTwentyEffects() => _animHost.Step();

    private void StartThousandTweens()
    {
        var tweens = _startHost.Engine.Tweens;
        for (var i = 0; i < Starts; i++)
            tweens.Move(_startObjects[i], new Vector3(1, 2, 0), 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done);
        // Without this, tweens would pile up from call to call; its cost is part of the per-tween
        // figure.
        tweens.KillEverything();
    }
}
