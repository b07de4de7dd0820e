/*
 * Measures draw list collection, trigger detection and pointer hit testing, each on an engine of
 * its own that draws through a null backend. Setup fills the three scenes and runs a few frames
 * before anything is measured. The benchmarks then call the one operation directly instead of
 * running whole frames. Only the trigger benchmark changes its scene between calls, moving the
 * items by a running frame counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PipKitchen.Engine;

namespace PipKitchen.Bench;

/// <summary>Drawing order, trigger pairs and pointer hit tests: the space subsystem's hot paths.</summary>
[MemoryDiagnoser]
public class SpaceBenchmarks
{
    private GameEngine _draw = null!;
    private GameEngine _triggers = null!;
    private GameEngine _hits = null!;
    private Transform[] _movers = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _draw = Scene(e =>
        {
            // 5,000 sprites over five layers, in small groups, as a busy scene would have them.
            string[] layers = ["Background", "Default", "Items", "Front", "UI"];
            for (var g = 0; g < 500; g++)
            {
                var group = e.CreateObject("group" + g);
                for (var i = 0; i < 10; i++)
                {
                    var r = e.CreateObject("s", group.Transform).AddComponent<SpriteRenderer>();
                    r.Sprite = new Sprite("s" + (i % 20), 80, 80);
                    // Neighbours differ in layer and order, so creation order is not drawing
                    // order: group 3, sprite 4 gets layer 2 (Items) and order 73 % 40 = 33.
                    r.SortingLayerName = layers[(g + i) % layers.Length];
                    r.SortingOrder = (g * 7 + i * 13) % 40;
                    r.Transform.LocalPosition = new Vector3(i * 0.5f - 2.5f, g % 20 * 0.3f - 3f, 0);
                }
            }
        });

        // Filled while Scene runs its callback, so it is complete when copied to the array below.
        var movers = new List<Transform>();
        _triggers = Scene(e =>
        {
            // 240 still zones and 60 carried items wandering through them.
            for (var i = 0; i < 240; i++)
            {
                var zone = e.CreateObject("zone" + i);
                // Twenty columns by twelve rows, using integer division: zone 45 is column 5, row
                // 2, at (-3.2, -2.4). The spacing exceeds the 0.5 box size, so zones never overlap
                // each other.
                zone.Transform.Position = new Vector3(i % 20 * 0.64f - 6.4f, i / 20 * 0.6f - 3.6f, 0);
                var box = zone.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(0.5f, 0.5f, 1);
            }
            for (var i = 0; i < 60; i++)
            {
                var item = e.CreateObject("item" + i);
                item.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 1);
                item.AddComponent<Rigidbody>();
                movers.Add(item.Transform);
            }
        });
        _movers = movers.ToArray();

        _hits = Scene(e =>
        {
            // 250 catching UI images off to the right, 250 collider items under the pointer's column.
            var canvas = e.CreateUIObject("canvas").AddComponent<Canvas>();
            for (var i = 0; i < 250; i++)
            {
                var img = e.CreateUIObject("img" + i, canvas.Transform).AddComponent<Image>();
                img.RectTransform!.SizeDelta = new Vector2(40, 40);
                // Rows are 20 apart but images are 40 high, so neighbouring rows overlap by half.
                img.RectTransform.AnchoredPosition = new Vector2(200 + i % 10 * 40, i / 10 * 20 - 250);
            }
            for (var i = 0; i < 250; i++)
            {
                var o = e.CreateObject("item" + i);
                o.Transform.Position = new Vector3(-3 + i % 5 * 0.1f, i / 5 * 0.1f - 2.5f, 0);
                o.AddComponent<SpriteRenderer>().Sprite = new Sprite("i", 100, 100);
                o.GetComponent<SpriteRenderer>()!.SortingOrder = i % 9;
                o.AddComponent<BoxCollider>();
            }
        });

        for (var i = 0; i < 3; i++) { _draw.Frame(1 / 60f); _triggers.Frame(1 / 60f); _hits.Frame(1 / 60f); }
    }

    /// <summary>
    /// Creates the main camera before the build callback, which has finished by the time the engine
    /// is returned.
    /// </summary>
    private static GameEngine Scene(Action<GameEngine> build)
    {
        var e = new GameEngine(new EngineOptions { Renderer = new NullRenderBackend() });
        e.CreateObject("Main Camera").AddComponent<Camera>().Tag = Camera.MainCameraTag;
        build(e);
        return e;
    }

    [Benchmark(Description = "collect the draw list of 5,000 sprites")]
    public int DrawList5000()
    {
        _draw.CollectDrawList();
        return _draw.DrawList.Count;
    }

    [Benchmark(Description = "trigger detection, 300 colliders, 60 moving")]
    public int Triggers300With60Moving()
    {
        _frame++;
        for (var i = 0; i < _movers.Length; i++)
        {
            // Each call advances t by 0.013 and each item runs 17 steps ahead of the one before,
            // so pairs keep changing. On frame 1, item 1 has t = 0.234 and lands near (5.66,
            // 1.35); the factors 6 and 3.4 keep items around the zone grid.
            var t = (_frame + i * 17) * 0.013f;
            _movers[i].Position = new Vector3(MathF.Sin(t + i) * 6f, MathF.Cos(t * 0.7f + i) * 3.4f, 0);
        }
        _triggers.DetectTriggers();
        return _triggers.TriggerPairCount;
    }

    /// <summary>
    /// The point is fixed and nothing here moves, so repeated calls test the same layout.
    /// </summary>
    [Benchmark(Description = "hit test a press among 500 UI elements and colliders")]
    public GameObject? HitTest500() => _hits.Input.HitTest(new Vector2(330, 400));
}
