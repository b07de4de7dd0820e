namespace PipKitchen.Game.Core;

/// <summary>Reading the level tables: 20 levels, and nothing owed past the end of a price table.</summary>
public static class LevelTable
{
    public const int Count = MianScene_script.LevelCount;

    /// <summary>Entry <paramref name="index"/> of a price table, or 0 past its end (after the last level).</summary>
    public static int Entry(int[]? table, int index) => table is not null && (uint)index < (uint)table.Length ? table[index] : 0;
}
