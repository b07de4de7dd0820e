namespace PipKitchen.Game.Orders;

/// <summary>The four topping kinds of an order card, in the order of the comparison pop-up's pictures 1 to 4.</summary>
public enum ToppingKind
{
    Vegetable = 1,
    Cheese = 2,
    Sauce = 3,
    Capsicum = 4,
}
