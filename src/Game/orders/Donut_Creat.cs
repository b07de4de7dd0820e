namespace PipKitchen.Game.Orders;

/// <summary>
/// One dish as sprite names: the base item (bread, fries box or bun) and one name for each topping kind.
/// Items are compared by these names only, so a card picture and a station's piece match when they show
/// the same sprite.
/// </summary>
public sealed class Donut_Creat
{
    public string Burger = "";
    public string Vegetable = "";
    public string Cheese = "";
    public string Souce = "";
    public string Meat = "";

    public void Clear() => Burger = Vegetable = Cheese = Souce = Meat = "";
}
