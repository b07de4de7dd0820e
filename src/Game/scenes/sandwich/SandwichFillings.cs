namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>
/// The fillings of the sandwich table by kind, in button order (button n lays piece n), and which of them each
/// variant of a kind's grid offers: the variants are what the levels choose between.
/// </summary>
internal static class SandwichFillings
{
    public static readonly string[] Meat = ["Filling_Ham", "Filling_Salami", "Filling_Chicken", "Filling_Bacon"];
    public static readonly string[] Vegetable = ["Filling_Lettuce", "Filling_Tomato", "Filling_Cucumber", "Filling_Onion", "Filling_Olive", "Filling_Capsicum"];
    public static readonly string[] Cheese = ["Filling_Cheese_Cheddar", "Filling_Cheese_Swiss", "Filling_Cheese_White", "Filling_Cheese_Melted"];
    public static readonly string[] Sauce = ["Filling_Sauce_Ketchup", "Filling_Sauce_Mayo", "Filling_Sauce_Mustard", "Filling_Sauce_Bbq"];

    /// <summary>Pieces (1-based) offered by variants 0, 1 and 2 of each grid.</summary>
    public static readonly int[][] VegetableVariants = [[1, 2, 3, 4, 5, 6], [1, 2, 3], [4, 5, 6, 1]];
    public static readonly int[][] CheeseVariants = [[1, 2, 3, 4], [1, 2], [3, 4, 1]];
    public static readonly int[][] SauceVariants = [[1, 2, 3, 4], [1, 2], [3, 4, 1]];
    public static readonly int[] MeatGrid = [1, 2, 3, 4];
}
