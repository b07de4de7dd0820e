using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>The closed sandwich being eaten: it bites, counts and starts over exactly as the burger does.</summary>
public sealed class Eating_Scripts_Burger_2 : Eating_Scripts_Burger
{
    // The sandwich is eaten at its table, before the table's own done button finishes the dish.
    protected override bool EatingEndsTheDish => false;
}
