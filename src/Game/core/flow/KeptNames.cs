namespace PipKitchen.Game.Core;

/// <summary>
/// Names of objects kept across loads that scenes other than their maker look up by name. The names are part
/// of the scene contract; they live here so a scene can find such an object without importing its maker.
/// </summary>
public static class KeptNames
{
    /// <summary>The order record, carried from the order scene to the tables and the judges.</summary>
    public const string OrderRecord = "Donut_Controller";
}
