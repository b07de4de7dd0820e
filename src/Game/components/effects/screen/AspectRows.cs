namespace PipKitchen.Game.Components;

/// <summary>
/// Which camera setting a screen shape gets. The ratio width ÷ height is taken to the nearest 0.01
/// (worked in whole hundredths, so 1.30 is exactly 130) and falls into one of nine rows.
/// </summary>
public static class AspectRows
{
    public const int BlackBars = 8;
    public const int Forced16By9 = 9;

    public static int Hundredths(int width, int height)
        => (int)Math.Round(width * 100.0 / Math.Max(1, height), MidpointRounding.AwayFromZero);

    public static int RowFor(int hundredths, bool notstreach) => hundredths switch
    {
        < 130 => 1,
        < 140 => 2,
        <= 150 => 3,
        <= 160 => 4,
        < 170 => 5,
        < 180 => 6,
        < 190 => 7,
        _ => notstreach ? BlackBars : Forced16By9,
    };

    /// <summary>The camera's orthographic size for a row; null keeps the scene's own.</summary>
    public static float? OrthographicSize(int row) => row switch
    {
        1 => 4.7f,
        2 => 4.8f,
        3 => 4.2f,
        4 => 4.0f,
        5 => 3.8f,
        7 => 3.5f,
        Forced16By9 => 3.6f,
        _ => null,
    };
}
