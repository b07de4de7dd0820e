using PipKitchen.Game.Scenes.Fries;
using PipKitchen.Game.Scenes.Sandwich;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>
/// What a customer can ask for: the very sprites the stations show, so a card picture and the piece or button
/// the child picks have the same name.
/// </summary>
internal static class OrderMenuLayout
{
    public static readonly string[] Breads = [BreadSelectionSceneBuilder.WhiteSprite, BreadSelectionSceneBuilder.BrownSprite];
    public static readonly string[] Vegetables = SandwichFillings.Vegetable;
    public static readonly string[] Cheeses = SandwichFillings.Cheese;
    public static readonly string[] Sauces = SandwichFillings.Sauce;
    public static readonly string[] Meats = SandwichFillings.Meat;

    // The fries table's box buttons and sauce buttons (the cup, not the sauced stick).
    public static readonly string[] FriesBoxes = FriesMenuLayout.Boxes;
    public static readonly string[] FriesSauces = Array.ConvertAll(FriesMenuLayout.Sauces, s => s.Cup);

    public static readonly string[] Customers = ["Customer_Bunny", "Customer_Bear", "Customer_Cat"];
}
