using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>The closed sandwich being eaten: it bites, counts and starts over exactly as the burger does.</summary>
public sealed class Eating_Scripts_Burger_2 : Eating_Scripts_Burger
{
}
