using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Opens the eating gate when the burger's eating scene starts; leaving the scene closes it again.</summary>
public sealed class Burger_Eating_Gate : Behaviour
{
    protected override void Start() => GameManager.Instance._G_Eat = 1;
}
