/*
 * Parses and bounds the "A-B" argument that the level routes share.
 */
using System.Globalization;

namespace PipKitchen.Autoplay;

/// <summary>"A-B": a range of 0-based level indices within the 20 levels.</summary>
internal readonly record struct LevelRange(int First, int Last)
{
    /// <summary>
    /// Both ends count, so 0-4 is 5 levels.
    /// </summary>
    public int Count => Last - First + 1;

    public static string? Check(string argument, out LevelRange range)
    {
        range = default;
        var dash = argument.IndexOf('-');
        // A missing or leading dash fails here. NumberStyles.None refuses signs and spaces, so
        // neither number can be negative and only the upper bound needs testing below.
        if (dash <= 0
            || !int.TryParse(argument[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var a)
            || !int.TryParse(argument[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var b))
            return "expected A-B, two level indices from 0 to 19, e.g. 0-4";
        if (a > b || b > 19) return "the levels run from 0 to 19 and A is at most B";
        range = new LevelRange(a, b);
        return null;
    }
}
