namespace PipKitchen.Game.Orders;

/// <summary>
/// When each item of a finished dish is compared, in seconds after the done button, and where its tick or
/// cross sits in the comparison pop-up. The verdict follows the last item, then the way-on buttons.
/// </summary>
public static class ComparisonSchedule
{
    public const string Burger = "Compare_Function_Burger";
    public const string Vegetable = "Compare_Function_Vegetable";
    public const string Cheese = "Compare_Function_Cheese";
    public const string Capsicum = "Compare_Function_Capsicum";
    public const string Sauce = "Compare_Function_Sauce";
    public const string FriesBox = "Compare_Function_Burger_Fries";
    public const string FriesSauce = "Compare_Function_Sauce_Fries";

    public static readonly (float At, string Operation)[] BurgerTable =
        [(0f, Burger), (1f, Vegetable), (1.5f, Cheese), (2f, Capsicum), (2.5f, Sauce)];

    public static readonly (float At, string Operation)[] SandwichTable =
        [(0f, Burger), (1f, Capsicum), (1.5f, Vegetable), (2f, Cheese), (2.5f, Sauce)];

    public static readonly (float At, string Operation)[] FriesTable =
        [(0f, FriesBox), (1f, FriesSauce)];

    public const float VerdictAfterLast = 0.7f;
    public const float ButtonsAfterVerdict = 1.2f;

    public static float VerdictAt(IReadOnlyList<(float At, string Operation)> table) => table[^1].At + VerdictAfterLast;

    /// <summary>Tick index of a topping kind on the burger table (capsicum 3, sauce 4).</summary>
    public static int BurgerMark(ToppingKind kind) => kind switch
    {
        ToppingKind.Vegetable => 1,
        ToppingKind.Cheese => 2,
        ToppingKind.Capsicum => 3,
        _ => 4,
    };

    /// <summary>Tick index of a topping kind on the sandwich table: the pop-up's picture order (sauce 3, capsicum 4).</summary>
    public static int SandwichMark(ToppingKind kind) => (int)kind;

    public const int FriesBoxMark = 0;
    public const int FriesSauceMark = 3;
}
