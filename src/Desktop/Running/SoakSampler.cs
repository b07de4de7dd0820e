using System.Diagnostics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>One look at the run's size: live scene objects, the managed heap after a full collection, the working set.</summary>
public readonly record struct SoakSample(double SimSeconds, string Scene, bool AtMenu, int Objects, long HeapBytes, long WorkingSetBytes, string? AfterLeg = null);

/// <summary>
/// Samples a soak: once a simulated minute and at every return to the menu, where each round's picture
/// should be the same. The heap is measured after a full collection, so only what is still held counts.
/// </summary>
public sealed class SoakSampler
{
    private readonly double _every;
    private double _next;

    public SoakSampler(double everySeconds = 60) { _every = everySeconds; _next = everySeconds; }

    public List<SoakSample> Samples { get; } = new();

    /// <summary>Called every frame; samples when the next minute is due.</summary>
    public void Tick(GameEngine engine)
    {
        if (engine.Time.UnscaledTime < _next) return;
        _next += _every;
        Take(engine, atMenu: false, afterLeg: null);
    }

    /// <summary>A sample at the menu after the leg <paramref name="afterLeg"/> (its route text).</summary>
    public void Sample(GameEngine engine, string afterLeg) => Take(engine, atMenu: true, afterLeg);

    private void Take(GameEngine engine, bool atMenu, string? afterLeg)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        Samples.Add(new SoakSample(engine.Time.UnscaledTime, engine.Scenes.ActiveSceneName, atMenu, engine.LiveObjectCount, heap, self.WorkingSet64, afterLeg));
    }
}
