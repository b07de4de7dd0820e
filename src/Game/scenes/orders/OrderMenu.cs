using PipKitchen.Game.Scenes.Sandwich;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>
/// What a customer can ask for: the very sprites the stations show, so a card picture and the piece or button
/// the child picks have the same name.
/// </summary>
internal static class OrderMenu
{
    public static readonly string[] Breads = [BreadSelectionSceneBuilder.WhiteSprite, BreadSelectionSceneBuilder.BrownSprite];
    public static readonly string[] Vegetables = SandwichFillings.Vegetable;
    public static readonly string[] Cheeses = SandwichFillings.Cheese;
    public static readonly string[] Sauces = SandwichFillings.Sauce;
    public static readonly string[] Meats = SandwichFillings.Meat;

    // The fries line's box and sauce buttons.
    public static readonly string[] FriesBoxes = ["Fries_Box_Red", "Fries_Box_Blue", "Fries_Box_Yellow", "Fries_Box_Striped"];
    public static readonly string[] FriesSauces = ["Sauce_Cup_Ketchup", "Sauce_Cup_Mayo", "Sauce_Cup_Mustard", "Sauce_Cup_Bbq", "Sauce_Cup_Cheese", "Sauce_Cup_Pesto"];

    public static readonly string[] Customers = ["Customer_Bunny", "Customer_Bear", "Customer_Cat"];
}
