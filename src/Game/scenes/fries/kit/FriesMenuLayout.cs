namespace PipKitchen.Game.Scenes.Fries;

/// <summary>The decoration table's choices: boxes, fries styles and sauces (cup on the button, sauced stick in the box).</summary>
public static class FriesMenuLayout
{
    public static readonly string[] Boxes = ["Fries_Box_Red", "Fries_Box_Blue", "Fries_Box_Yellow", "Fries_Box_Striped"];

    public static readonly string[] Styles = ["Fries_Style_1", "Fries_Style_2", "Fries_Style_3"];

    public static readonly (string Cup, string Stick)[] Sauces =
    [
        ("Sauce_Cup_Ketchup", "Fries_Stick_Ketchup"),
        ("Sauce_Cup_Mayo", "Fries_Stick_Mayo"),
        ("Sauce_Cup_Mustard", "Fries_Stick_Mustard"),
        ("Sauce_Cup_Bbq", "Fries_Stick_Bbq"),
        ("Sauce_Cup_Cheese", "Fries_Stick_Cheese"),
        ("Sauce_Cup_Pesto", "Fries_Stick_Pesto"),
    ];

    /// <summary>The sauces (1-based) each level grid offers: all of them, the first selection, the second.</summary>
    public static readonly int[] FullGrid = [1, 2, 3, 4, 5, 6];
    public static readonly int[] FirstGrid = [1, 2, 3];
    public static readonly int[] SecondGrid = [4, 5, 6];

    public const string PlainStick = "Fries_Stick";
}
