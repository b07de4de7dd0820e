namespace PipKitchen.Game.Orders;

/// <summary>
/// The three judges' scores out of 10 for a dish worth <c>b</c> marks: close to the marks, a little
/// generous near the top and kind near the bottom. Halves round to the even neighbour.
/// </summary>
public static class JudgeScores
{
    /// <summary>The scores of judges 1, 2 and 3; <paramref name="range"/> draws a number between both bounds, both included.</summary>
    public static (int First, int Second, int Third) For(float b, Func<float, float, float> range)
    {
        ArgumentNullException.ThrowIfNull(range);
        if (b > 1f && b < 9f) return (Near(range(b - 1f, b + 1f)), Near(b), Near(range(b - 1f, b + 1f)));
        if (b >= 9f) return (Near(range(b - 1f, 10f)), Near(range(b, 10f)), Near(range(b - 1f, 10f)));
        return (Near(range(0f, b + 1f)), Near(range(0f, b + 1f)), Near(range(0f, b + 1f)));
    }

    public static int Near(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>The counting display's next value: a tenth more, taken to the nearest hundredth.</summary>
    public static float NextCount(float count) => MathF.Round(count + 0.1f, 2, MidpointRounding.ToEven);
}
