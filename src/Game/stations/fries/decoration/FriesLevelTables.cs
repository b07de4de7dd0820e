namespace PipKitchen.Game.Stations.Fries;

/// <summary>Which level of the path starts how at the decoration table, and which sauces it offers.</summary>
public static class FriesLevelTables
{
    public enum Start { Nothing, BoxGrid, FriesGridWithBox }

    public enum SauceGrid { Full, First, Second }

    /// <summary>Levels whose table opens with the box choice.</summary>
    public static readonly int[] BoxGridLevels = [5, 7, 9, 11, 13, 15, 18];

    public static readonly int[] FirstSauceLevels = [2, 5, 9, 13];
    public static readonly int[] SecondSauceLevels = [4, 7, 11, 15];

    /// <summary>The level whose full sauce grid opens without the "Enter Fries Else" line.</summary>
    public const int QuietFullGridLevel = 18;

    /// <summary>How level <paramref name="t"/> starts, and the box shown already (−1: none).</summary>
    public static (Start How, int PresetBox) StartOf(int t) => t switch
    {
        2 => (Start.FriesGridWithBox, 0),
        4 => (Start.FriesGridWithBox, 2),
        _ when Array.IndexOf(BoxGridLevels, t) >= 0 => (Start.BoxGrid, -1),
        _ => (Start.Nothing, -1),
    };

    public static SauceGrid SaucesOf(int t)
        => Array.IndexOf(FirstSauceLevels, t) >= 0 ? SauceGrid.First
            : Array.IndexOf(SecondSauceLevels, t) >= 0 ? SauceGrid.Second
            : SauceGrid.Full;
}
