namespace PipKitchen.Game.Core;

/// <summary>The level vocabulary: how many levels there are, and reading the level tables (nothing is owed past the end of a price table).</summary>
public static class LevelTable
{
    /// <summary>The number of levels, the same for the level path and the burger levels (indices 0 to 19).</summary>
    public const int Count = 20;

    /// <summary>Entry <paramref name="index"/> of a price table, or 0 past its end (after the last level).</summary>
    public static int Entry(int[]? table, int index) => table is not null && (uint)index < (uint)table.Length ? table[index] : 0;
}
