/*
 * Constants shared by LevelCompletePopUp and whatever looks its objects up by name, so a rename
 * here reaches both.
 */
namespace PipKitchen.Game.Scenes.Progression;

/// <summary>Names of the level-complete pop-up's pieces (the built-in player presses them by name).</summary>
public static class LevelCompleteLayout
{
    public const string Canvas = "Level_Complete_Canvas";
    public const string PopUp = "Level_Complete_Pop_Up";
    public const string Blocker = "Level_Complete_Blocker";
    public const string Shower = "Coin_Shower";
    public const string Counter = "Coin_Counter";
    public const string NextButton = "LC_Next_Btn";
    public const string SelectionButton = "LC_Selection_Btn";
    public const string HomeButton = "LC_Home_Btn";
    public const string SellButton = "LC_Sell_Btn";
    public const string BigCoin = "Big_Coin";
    /// <summary>
    /// The pop-up places five slots a side and lists indexes 0 to 9 by hand, so a different count
    /// needs both changed.
    /// </summary>
    public const int SlotCount = 10;
}
