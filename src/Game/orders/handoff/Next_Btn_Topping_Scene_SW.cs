/*
 * Ends a sandwich or a fries dish and moves the player on. Each pop-up method checks order mode
 * first: it then slides the next button away and starts a timed comparison through OrderComparer,
 * and otherwise, on the level path, shows the level-complete pop-up. The comparison calls back
 * into the Compare_Function methods by name, and match1 to match4 keep the topping results between
 * those calls. Next_Btn_ handles the later press that opens the next level or leaves the order.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The done button of the sandwich table and of the fries decoration table, with their level-complete pop-up.
/// Its next button never charges more than the balance holds: with too few coins for the level that has just
/// opened it does nothing. In order mode the order comparison takes over.
/// </summary>
public sealed class Next_Btn_Topping_Scene_SW : ToppingHandOff
{
    public static readonly Vector3 SandwichScale = new(50f, 50f, 100f);
    public static readonly Vector3 SandwichPosition = new(-5f, 40f, 0f);
    public const int SandwichLayers = 6;
    public static readonly Vector3 FriesScale = new(50f, 50f, 100f);
    public static readonly Vector3 FriesPosition = new(3f, 70f, 0f);

    /// <summary>Sandwich finished.</summary>
    public void Next_Btn_Pop_Up()
    {
        var gm = GameManager.Instance;
        var table = Table;
        if (gm._G_Order_Mode == 1)
        {
            if (table?.Next_Btn is { } next) Engine.Tweens.MoveLocalX(next, 1000f, 1f);
            Sounds?.Clapping_F();
            StartSandwichComparison();
        }
        else if (gm._G_Level_Scene == 1 && table is not null)
        {
            // The top pieces are settled before the pop-up is built from the same table.
            SettleTopPieces<Drag_Generic_Sandwich_Top_1>(table);
            ShowLevelComplete(table, SandwichLayers, SandwichScale, SandwichPosition);
        }
        // These effects and the hiding of the home button run in both modes, unlike the fries
        // method, which plays its effects inside each branch and hides the home button only on the
        // level path.
        var sounds = Sounds;
        sounds?.Task_Cmp_S();
        sounds?.Leve_Cmp_F();
        sounds?.P_Star_2();
        sounds?.P_End();
        table?.Home_Btn?.SetActive(false);
    }

    /// <summary>Fries finished.</summary>
    public void Next_Btn_Pop_Up_Fries()
    {
        var gm = GameManager.Instance;
        var table = Table;
        if (gm._G_Order_Mode == 1)
        {
            if (table?.Next_Btn is { } next) Engine.Tweens.MoveLocalX(next, 1000f, 1f);
            // A table that is not a fries decoration table becomes null here, and StopDecorating
            // then does nothing.
            StopDecorating(table as IFriesDecorationTable);
            var sounds = Sounds;
            sounds?.Clapping_F();
            sounds?.P_Star_1();
            sounds?.P_Star_2();
            sounds?.P_V_FX_Thin_Star();
            StartFriesComparison();
        }
        else if (gm._G_Level_Scene == 1 && table is not null)
        {
            StopDecorating(table as IFriesDecorationTable);
            // Fries pass 0 layers where the sandwich passes 6.
            ShowLevelComplete(table, 0, FriesScale, FriesPosition);
            var sounds = Sounds;
            sounds?.Task_Cmp_S();
            sounds?.Leve_Cmp_F();
            sounds?.P_Star_2();
            table.Home_Btn?.SetActive(false);
        }
    }

    public override void Next_Btn_()
    {
        // The level path is tested first here, while the pop-ups test order mode first; the two
        // agree as long as only one of the flags is 1, as the order scene's accept button sets
        // them.
        var gm = GameManager.Instance;
        if (gm._G_Level_Scene == 1)
        {
            var t = NextLevelOfPath(PressedNext);
            // An index outside LevelTable, negative ones included, ends the press before the
            // banner is written or LevelEndAds is called.
            if (t < 0 || t >= LevelTable.Count) return;
            WriteLevelBanner(Table, t);
            LevelEndAds.ForLevel(Engine, t);
        }
        else if (gm._G_Order_Mode == 1)
        {
            LevelEndAds.Selection(Engine);
        }
    }

    /// <summary>
    /// Closes the sauce controls so the finished fries can't be changed from them; each control
    /// that is missing is skipped on its own.
    /// </summary>
    private static void StopDecorating(IFriesDecorationTable? fries)
    {
        if (fries is null) return;
        if (fries.Fries_BoxCollider?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
            box.Size = new Vector3(0.09f, 0f, 0f);
        }
        fries.Souce_Btn?.SetActive(false);
        fries.Souce_Grid_Full?.SetActive(false);
        fries.Souce_Grid_1st?.SetActive(false);
        fries.Souce_Grid_2nd?.SetActive(false);
    }

    // The order comparisons: the sandwich's (base item, capsicum, vegetable, cheese, sauce) and the fries' (box, then sauce).
    private void StartSandwichComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.SandwichTable, Pieces);

    /// <summary>
    /// The sauce button has already recorded the fries sauce, so there are no pieces to read;
    /// passing null leaves the made dish as it is.
    /// </summary>
    private void StartFriesComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.FriesTable, pieces: null);

    /// <summary>
    /// Looked up afresh on each use, so a comparison that runs after a delay sees the pieces laid
    /// at that moment, or null once the table is gone.
    /// </summary>
    private static IReadOnlyList<PipKitchen.Engine.GameObject?>? Pieces => OrderComparer.SandwichPieces();

    /// <summary>
    /// The old flag goes in and the result comes back, so a match is kept: once match1 is true, a
    /// later call with the piece removed still marks the vegetable as matched.
    /// </summary>
    public void Compare_Function_Vegetable() => match1 = CompareSandwichKind(ToppingKind.Vegetable, match1);
    public void Compare_Function_Cheese() => match2 = CompareSandwichKind(ToppingKind.Cheese, match2);
    public void Compare_Function_Capsicum() => match3 = CompareSandwichKind(ToppingKind.Capsicum, match3);
    public void Compare_Function_Sauce() => match4 = CompareSandwichKind(ToppingKind.Sauce, match4);
    public void Compare_Function_Burger_Fries() => OrderComparer.CompareBase(OrderMatch.MarksPerFriesItem);
    public void Compare_Function_Sauce_Fries() => OrderComparer.CompareFriesSauce();

    /// <summary>
    /// Does the whole comparison in one call and starts the verdict routine itself, with no
    /// schedule; the tuple keeps the order vegetable, cheese, capsicum, sauce on both sides.
    /// </summary>
    public void Compare_Function()
        => (match1, match2, match3, match4) = OrderComparer.CompareAll(this, Pieces, (match1, match2, match3, match4));

    private bool CompareSandwichKind(ToppingKind kind, bool flag)
        => OrderComparer.CompareKind(Pieces, kind, ComparisonSchedule.SandwichMark(kind), flag);
}
