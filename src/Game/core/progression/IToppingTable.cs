using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// What the done button reads from the topping table it finishes (the table's controller implements it,
/// explicitly where its field names are the same). Missing pieces are skipped.
/// </summary>
public interface IToppingTable
{
    /// <summary>The table's done button; it slides off screen when the dish is finished.</summary>
    GameObject? Next_Btn { get; }

    /// <summary>The level-complete pop-up (made with <c>LevelCompletePopUp.Build</c>), hidden until the dish is done.</summary>
    GameObject? Level_Complete_Pop_Up { get; }

    /// <summary>The assembled dish; its copy is shown in the pop-up.</summary>
    GameObject? All_Burger { get; }

    /// <summary>Top pieces that can still be dragged (burger and sandwich tables; empty for fries).</summary>
    GameObject[] Burger_Top { get; }

    /// <summary>The level banner text.</summary>
    Text? Level_No_Text { get; }

    /// <summary>The table's home button, hidden when the pop-up opens (sandwich and fries tables).</summary>
    GameObject? Home_Btn { get; }
}

/// <summary>The fries decoration table: the pieces that stop further decoration once the dish is done.</summary>
public interface IFriesDecorationTable : IToppingTable
{
    GameObject? Fries_BoxCollider { get; }
    GameObject? Souce_Btn { get; }
    GameObject? Souce_Grid_Full { get; }
    GameObject? Souce_Grid_1st { get; }
    GameObject? Souce_Grid_2nd { get; }
}
