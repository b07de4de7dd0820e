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
/// run against the last. What the menu holds depends on the leg just played (a meal carried home, or an
/// order record, stays kept until the next meal or order), so each window's figure is the mean over the
/// kinds of leg met in both windows of that kind's mean; samples without a leg are compared as they are.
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
        var menu = samples.Where(s => s.AtMenu).ToList();
        var end = menu.Count == 0 ? 0 : menu[^1].SimSeconds;
        // Windows never overlap: in a short soak each is half of it.
        var window = Math.Min(windowSeconds, end / 2);
        var first = menu.Where(s => s.SimSeconds <= window).ToList();
        var last = menu.Where(s => s.SimSeconds > window && s.SimSeconds >= end - window).ToList();
        var legs = first.Select(s => s.AfterLeg).Intersect(last.Select(s => s.AfterLeg)).ToList();
        var figures = new[]
        {
            Figure("objects", first, last, legs, s => s.Objects),
            Figure("heapMB", first, last, legs, s => s.HeapBytes / (1024.0 * 1024.0)),
            Figure("workingSetMB", first, last, legs, s => s.WorkingSetBytes / (1024.0 * 1024.0)),
        };
        return new SoakSummary(figures, first.Count(s => legs.Contains(s.AfterLeg)), last.Count(s => legs.Contains(s.AfterLeg)));
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var f in Figures)
            text.Append(CultureInfo.InvariantCulture, $"{f.Name}: {f.First:0.#} -> {f.Last:0.#} ({f.Growth * 100:+0.0;-0.0} %); ");
        text.Append(CultureInfo.InvariantCulture, $"menu samples {FirstSamples} first, {LastSamples} last");
        return text.ToString();
    }

    private static SoakFigure Figure(string name, List<SoakSample> first, List<SoakSample> last, List<string?> legs, Func<SoakSample, double> value)
        => new(name, Mean(first, legs, value), Mean(last, legs, value));

    private static double Mean(List<SoakSample> samples, List<string?> legs, Func<SoakSample, double> value)
    {
        if (legs.Count == 0) return 0;
        return legs.Average(leg => samples.Where(s => s.AfterLeg == leg).Average(value));
    }
}
