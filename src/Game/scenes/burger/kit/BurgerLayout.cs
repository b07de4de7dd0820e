
/*
 * Gives the burger scenes one place for object names, so that a builder creating an object and the
 * code looking it up by name cannot drift apart. Changing a value renames the object everywhere
 * the constant is used, but not where the same text is typed out.
 */
namespace PipKitchen.Game.Scenes.Burger;

/// <summary>Names of the burger scenes' objects that their builders and the built-in player share.</summary>
public static class BurgerLayout
{
    /// <summary>
    /// DoneButton and EatNext hold the same text, so a lookup by name tells them apart only by the
    /// scene that is open.
    /// </summary>
    public const string NextButton = "Next_Btn";
    public const string HomeButton = Shell.HomeButtons.Shell;

    // Mincer
    public const string CapOnCrankMachine = "Crank_Cap_On";
    public const string CapOnButtonMachine = "Button_Cap_On";
    public const string CapBesideCrankMachine = "Cap_Open";
    public const string CapBesideButtonMachine = "Btn_Machine_Cap_Open";
    /// <summary>
    /// A prefix, not a full name: builders append a number counted from 1, giving Meat_1 to Meat_3.
    /// </summary>
    public const string MeatPiece = "Meat_";
    public const string JugZone = "jug_coll";
    public const string Crank = "Handle_Rotate";
    public const string RedButton = "Machine_Btn_Red";

    // Beater bowl
    public const string SaltBottle = "Salt_Bottle";
    public const string PepperBottle = "Pepper_Bottle";
    public const string OnionPlate = "Onion_Plate";
    public const string Beater = "Beater";
    public const string BowlZone = "Bowl_Coll";

    // Dough
    public const string DoughBall = "Dough_Ball_";
    public const string TrayDough = "Tray_Dough_";
    public const string ReadyPatty = "Ready_Patty_";
    public const string TrayZone = "Trey_Coll";
    public const string PlateZone = "Plate_Coll";

    // Frying
    public const string StoveKnob = "Stove_Knob";
    public const string OilBottle = "Oil_Bottle";
    /// <summary>
    /// Serves both as the name of the pan's drop zone and as the name the patties and the oil
    /// bottle are told to react to.
    /// </summary>
    public const string PanZone = "Stove_Coll";
    public const string RawPatty = "Raw_Patty_";
    /// <summary>
    /// The raw, pan and fried forms of a patty share one number, so Raw_Patty_2 becomes Pan_Patty_2
    /// and then Fried_Patty_2.
    /// </summary>
    public const string PanPatty = "Pan_Patty_";
    public const string FriedPatty = "Fried_Patty_";
    public const string Spoon = "Spoon";
    public const string FryPlateZone = "Fry_Plate_Coll";

    // Topping table
    public const string BunButton = "Bun_Btn_";
    /// <summary>
    /// A complete name despite its ending; no number is added.
    /// </summary>
    public const string BunNext = "Next_Btn_1";
    public const string CategoryButton = "Category_";
    public const string ItemButton = "Item_Btn_";
    public const string ToppingArea = "Topping_Area";
    public const string OkButton = "Ok_Btn";
    public const string DeleteButton = "Del_Btn";
    public const string DoneButton = "Next_Btn";
    public const string TopBun = "Burger_Top";

    // Eating
    public const string EatArea = "Burger_Eat_Area";
    public const string EatNext = "Next_Btn";
    public const string EatAgain = "Eat_Again";

    /// <summary>The eating table's toys lie above its tap area, so they can be picked up before the first bite.</summary>
    public const int ToyOrder = 30;
    public const string ChosenItemHolder = "Chosen_Item_Holder";
}
