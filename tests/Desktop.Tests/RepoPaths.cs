namespace PipKitchen.Desktop.Tests;

internal static class RepoPaths
{
    /// <summary>The assets folder copied beside the program.</summary>
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");
}
