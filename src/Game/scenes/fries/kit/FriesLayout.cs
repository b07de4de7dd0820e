
namespace PipKitchen.Game.Scenes.Fries;

/// <summary>Names of the fries scenes' objects that their builders and the built-in player share.</summary>
public static class FriesLayout
{
    public const string NextButton = "Next_Btn";
    public const string HomeButton = Shell.HomeButtons.Shell;

    // Cutting
    public const string Potato = "Potato";
    public const string Slice = "Potato_Slice_";
    public const string BlockPiece = "Potato_Piece_";
    public const string Tray = "Fries_Trey";

    // Frying
    public const string RawFries = "Raw_Fries";
    public const string FryerZone = "Fryer_Coll";
    public const string FriedFries = "Fried_Fries";
    public const string BoxZone = "Ready_Trey_Coll";

    // Decoration
    public const string BoxButton = "Box_Btn_";
    public const string OkButton = "Ok_Btn";
    public const string StyleButton = "Fries_Style_Btn_";
    public const string Generator = "Fries_generated";
    public const string BoxZoneDeco = "Fries_Box_Coll";
    public const string SauceButton = "Souce_Btn";
    /// <summary>The sauce grids; a sauce button is named after its grid and the sauce's number ("Souce_Grid_1st_2").</summary>
    public static readonly string[] SauceGrids = ["Souce_Grid_Full", "Souce_Grid_1st", "Souce_Grid_2nd"];
    public const string DeleteButton = "Dell_Btn";
    public const string DoneButton = "Next_Btn";
}
