using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>Marks a piece of the potato block with the shape that follows it; it does nothing itself.</summary>
public sealed class Potato_Btn : Behaviour
{
    public GameObject? Next_Potato_Shapes;
}
