using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// Reactions of a burger station (cheers, jingles, bursts) are named operations of the scene's sound
/// manager. The stations ask by name, so a scene built without a manager simply stays quiet.
/// </summary>
public static class StationCheer
{
    /// <summary>The scene object that carries the sound manager in every burger scene.</summary>
    public const string ManagerName = "Sound_Manager";

    public static void Call(GameEngine engine, string operation)
        => engine.Find(ManagerName)?.SendMessage(operation);

    public static void Call(GameEngine engine, string operation, int number)
        => engine.Find(ManagerName)?.SendMessage(operation, number);
}
