using System.Globalization;
using System.Text;

namespace PipKitchen.Desktop.Running;

/// <summary>One figure of a soak in its first and last window, averaged over the menu samples there.</summary>
public readonly record struct SoakFigure(string Name, double First, double Last)
{
    /// <summary>Growth from the first window to the last, as a fraction (0.05 is 5 %).</summary>
    public double Growth => First <= 0 ? 0 : (Last - First) / First;
}

/// <summary>
/// Whether a soak stayed flat: live objects, heap and working set at the menu, the first window of the
/// run against the last. Menu samples are compared because every round passes the same menu.
/// </summary>
public sealed class SoakSummary
{
    public const double AllowedGrowth = 0.05;

    private SoakSummary(IReadOnlyList<SoakFigure> figures, int firstSamples, int lastSamples)
    {
        Figures = figures;
        FirstSamples = firstSamples;
        LastSamples = lastSamples;
    }

    public IReadOnlyList<SoakFigure> Figures { get; }
    public int FirstSamples { get; }
    public int LastSamples { get; }
    public bool IsFlat => FirstSamples > 0 && LastSamples > 0 && Figures.All(f => f.Growth <= AllowedGrowth);

    /// <param name="windowSeconds">How long the first and the last window are (half an hour in the long soak).</param>
    public static SoakSummary Of(IReadOnlyList<SoakSample> samples, double windowSeconds)
    {
        // Round starts follow the same leg every time (a meal carried home, say, stays until the next meal),
        // so they are compared when each window has one; otherwise every return to the menu.
        var menu = samples.Where(s => s.AtMenu).ToList();
        var rounds = menu.Where(s => s.RoundStart).ToList();
        var end = menu.Count == 0 ? 0 : menu[^1].SimSeconds;
        // Windows never overlap: in a short soak each is half of it.
        var window = Math.Min(windowSeconds, end / 2);
        var first = InFirst(menu, window);
        var last = InLast(menu, window, end);
        if (InFirst(rounds, window) is { Count: > 0 } firstRounds && InLast(rounds, window, end) is { Count: > 0 } lastRounds)
            (first, last) = (firstRounds, lastRounds);
        var figures = new[]
        {
            Figure("objects", first, last, s => s.Objects),
            Figure("heapMB", first, last, s => s.HeapBytes / (1024.0 * 1024.0)),
            Figure("workingSetMB", first, last, s => s.WorkingSetBytes / (1024.0 * 1024.0)),
        };
        return new SoakSummary(figures, first.Count, last.Count);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var f in Figures)
            text.Append(CultureInfo.InvariantCulture, $"{f.Name}: {f.First:0.#} -> {f.Last:0.#} ({f.Growth * 100:+0.0;-0.0} %); ");
        text.Append(CultureInfo.InvariantCulture, $"menu samples {FirstSamples} first, {LastSamples} last");
        return text.ToString();
    }

    private static List<SoakSample> InFirst(List<SoakSample> samples, double window) => samples.Where(s => s.SimSeconds <= window).ToList();

    private static List<SoakSample> InLast(List<SoakSample> samples, double window, double end)
        => samples.Where(s => s.SimSeconds > window && s.SimSeconds >= end - window).ToList();

    private static SoakFigure Figure(string name, List<SoakSample> first, List<SoakSample> last, Func<SoakSample, double> value)
        => new(name, first.Count == 0 ? 0 : first.Average(value), last.Count == 0 ? 0 : last.Average(value));
}
