namespace PipKitchen.Game.Scenes.Shell;

/// <summary>Names of the Kitchen's and the machine choice's objects, shared by their builders and the built-in player.</summary>
public static class KitchenLayout
{
    public const string BurgerButton = "Burger_Btn";
    public const string FriesButton = "Fries_Btn";
    public const string DrinkButton = "Juice_Btn";
    public const string HomeButton = HomeButtons.Shell;
    public const string BurgerFill = "Burger_Fill";
    public const string MealFill = "Loading_Bar_Front_Image";

    public const string PushButtonMachine = "_Machine_Btn";
    public const string HandCrankMachine = "_Machine_Handle";
}
