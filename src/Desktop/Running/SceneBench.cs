using PipKitchen.Engine;

namespace PipKitchen.Desktop.Running;

/// <summary>One scene's frame samples for --bench: CPU milliseconds, phase times and allocated bytes.</summary>
public sealed class SceneBench
{
    /// <summary>The first frames of a scene build caches and wake objects; they are left out of the steady figures.</summary>
    public const int WarmUpFrames = 30;

    /// <summary>A frame's own work beyond this misses a 60 Hz display's frame.</summary>
    public const double FrameBudgetMs = 16.0;

    // Floats, grown as a scene plays: fifteen lists of 4096 doubles made up front for every scene came to
    // about half a megabyte a scene, more than ten megabytes on a tour, in the very memory the bench measures.
    private const int FirstCapacity = 256;
    private readonly List<float> _cpuMs = new(FirstCapacity);
    private readonly List<float>[] _phaseMs;
    private long _steadyAllocated;
    private int _steadyFrames;

    public SceneBench(string scene)
    {
        Scene = scene;
        _phaseMs = new List<float>[FramePhaseTimes.Count];
        for (var i = 0; i < _phaseMs.Length; i++) _phaseMs[i] = new List<float>(FirstCapacity);
    }

    public string Scene { get; }
    public int Frames { get; private set; }

    public void Add(double cpuMs, long allocatedBytes, FramePhaseTimes? phases)
    {
        Frames++;
        CpuMsMax = Math.Max(CpuMsMax, cpuMs);
        if (cpuMs > FrameBudgetMs) FramesOverBudget++;
        if (Frames <= WarmUpFrames) return;
        _cpuMs.Add((float)cpuMs);
        _steadyAllocated += allocatedBytes;
        _steadyFrames++;
        if (phases is null) return;
        for (var i = 0; i < _phaseMs.Length; i++) _phaseMs[i].Add((float)phases.Milliseconds((FramePhase)i));
    }

    /// <summary>The longest frame of the scene's play, warm-up frames included (the build frame is not).</summary>
    public double CpuMsMax { get; private set; }

    /// <summary>Frames of the scene's play (warm-up frames included, the build frame not) whose own work took over <see cref="FrameBudgetMs"/>.</summary>
    public int FramesOverBudget { get; private set; }

    /// <summary>The longest time from one frame's start to the next while the scene played (display waits included).</summary>
    public double FrameGapMsMax { get; private set; }

    /// <summary>The most resident memory seen at the end of one of the scene's frames.</summary>
    public long PeakResidentBytes { get; private set; }

    public void AddGap(double ms) => FrameGapMsMax = Math.Max(FrameGapMsMax, ms);

    public void SeeMemory(long residentBytes) => PeakResidentBytes = Math.Max(PeakResidentBytes, residentBytes);

    /// <summary>A frame that left the previous scene by building this one (its whole CPU time).</summary>
    public void AddBuild(double cpuMs) => BuildMsMax = Math.Max(BuildMsMax, cpuMs);

    /// <summary>The longest frame that built this scene: the scene's loading cost, kept out of its play figures.</summary>
    public double BuildMsMax { get; private set; }

    public double CpuMsMedian => Percentile(_cpuMs, 0.5);
    public double CpuMsP99 => Percentile(_cpuMs, 0.99);
    public double AllocBytesPerFrame => _steadyFrames == 0 ? 0 : _steadyAllocated / (double)_steadyFrames;
    public bool HasPhases => _phaseMs[0].Count > 0;
    public double PhaseMedian(FramePhase phase) => Percentile(_phaseMs[(int)phase], 0.5);

    /// <summary>Nearest-rank percentile of the samples (0 with none).</summary>
    public static double Percentile(List<float> samples, double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
