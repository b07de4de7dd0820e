namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// What the topping table offers: the 21 items by number (the sprite a placed piece shows and the one on its
/// button), and which items each level variant of a category's pop-up holds.
/// </summary>
public static class ToppingMenuLayout
{
    /// <summary>Piece sprite and button icon of items 1..21 (index 0 is item 1).</summary>
    public static readonly (string Piece, string Icon)[] Items =
    [
        ("Topping_Lettuce", "Topping_Lettuce"), ("Topping_Tomato", "Topping_Tomato"), ("Topping_Cucumber", "Topping_Cucumber"),
        ("Topping_Onion_Ring", "Topping_Onion_Ring"), ("Topping_Olive", "Topping_Olive"), ("Topping_Mushroom", "Topping_Mushroom"),
        ("Topping_Purple_Cabbage", "Topping_Purple_Cabbage"), ("Topping_Cheese_Cheddar", "Topping_Cheese_Cheddar"),
        ("Topping_Cheese_Swiss", "Topping_Cheese_Swiss"), ("Topping_Cheese_White", "Topping_Cheese_White"),
        ("Topping_Capsicum_Red", "Topping_Capsicum_Red"), ("Topping_Capsicum_Green", "Topping_Capsicum_Green"),
        ("Topping_Capsicum_Yellow", "Topping_Capsicum_Yellow"), ("Topping_Capsicum_Orange", "Topping_Capsicum_Orange"),
        ("Topping_Sauce_Ketchup", "Bottle_Ketchup"), ("Topping_Sauce_Mayo", "Bottle_Mayo"), ("Topping_Sauce_Mustard", "Bottle_Mustard"),
        ("Topping_Sauce_Bbq", "Bottle_Bbq"), ("Topping_Sauce_Pesto", "Bottle_Pesto"), ("Topping_Patty", "Topping_Patty"),
        ("Topping_Cheese_Melted", "Topping_Cheese_Melted"),
    ];

    /// <summary>The extra patty and the melted cheese: the pop-up of the patty category button.</summary>
    public static readonly int[] PattyPopUp = [20, 21];

    // Variant 0 holds the whole category; the others are the smaller choices some levels offer.
    public static readonly int[][] Vegetable = [[1, 2, 3, 4, 5, 6, 7], [1, 2, 3], [1, 4, 5], [2, 6, 7], [1, 3, 6, 7]];
    public static readonly int[][] Cheese = [[8, 9, 10, 21], [8, 9], [10, 21]];
    public static readonly int[][] Ketchup = [[15, 16, 17, 18, 19], [15, 16, 17], [18, 19, 15]];
    public static readonly int[][] Capsicum = [[11, 12, 13, 14], [11, 12], [13, 14]];

    /// <summary>The five bottom buns with their top buns, in the order of the bun buttons.</summary>
    public static readonly string[] Buns = ["Sesame", "Wheat", "Brioche", "Charcoal", "Berry"];
}
