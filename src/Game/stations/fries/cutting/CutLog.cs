/*
 * Supplies the cutter's log text for a count, from ready-made tables for 0 to 15 and by building
 * the string for other numbers.
 */
using System.Globalization;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>The cutter's log lines, made once: they are written on every moving drag frame.</summary>
internal static class CutLog
{
    private const int Cached = 16;
    private static readonly string[] Counts = Make("");
    private static readonly string[] Pieces = Make("Active_Next_Btn. . . . > > > ");

    public static string Count(int n) => Line(Counts, "", n);

    public static string Piece(int n) => Line(Pieces, "Active_Next_Btn. . . . > > > ", n);

    /// <summary>
    /// The cast turns a negative n into a very large number, so one comparison guards both ends: 7
    /// is cached, 16 and -1 are built.
    /// </summary>
    private static string Line(string[] cache, string prefix, int n)
        => (uint)n < Cached ? cache[n] : prefix + n.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(string prefix)
    {
        var lines = new string[Cached];
        for (var i = 0; i < Cached; i++) lines[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return lines;
    }
}
