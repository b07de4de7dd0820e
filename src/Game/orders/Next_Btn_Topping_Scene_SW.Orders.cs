/*
 * Carries the order comparisons of two tables that share one done button class. Each Start method
 * passes its own schedule to OrderComparer.Begin, which invokes the scheduled operations by name
 * after their delays. The sandwich toppings are judged by the pieces on the table, while the fries
 * are judged by the box and sauce names held in the order record.
 */
using System.Collections;
using PipKitchen.Game.Orders;

namespace PipKitchen.Game.Core;

// The sandwich table's order comparison (base item, capsicum, vegetable, cheese, sauce) and the fries
// table's (box, then sauce).
public sealed partial class Next_Btn_Topping_Scene_SW
{
    partial void StartSandwichComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.SandwichTable, Pieces);

    /// <summary>
    /// Null pieces make Begin skip RecordPlacedToppings, which would otherwise overwrite the made
    /// sauce that CompareFriesSauce reads later.
    /// </summary>
    partial void StartFriesComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.FriesTable, pieces: null);

    private static IReadOnlyList<PipKitchen.Engine.GameObject?>? Pieces => OrderComparer.SandwichPieces();

    public void Compare_Function_Burger() => OrderComparer.CompareBase(OrderMatch.MarksPerItem);
    public void Compare_Function_Vegetable() => match1 = CompareSandwichKind(ToppingKind.Vegetable, match1);
    public void Compare_Function_Cheese() => match2 = CompareSandwichKind(ToppingKind.Cheese, match2);
    public void Compare_Function_Capsicum() => match3 = CompareSandwichKind(ToppingKind.Capsicum, match3);
    public void Compare_Function_Sauce() => match4 = CompareSandwichKind(ToppingKind.Sauce, match4);
    /// <summary>
    /// Two fries items at 5 marks each reach 10, as do five sandwich items at 2.
    /// </summary>
    public void Compare_Function_Burger_Fries() => OrderComparer.CompareBase(OrderMatch.MarksPerFriesItem);
    public void Compare_Function_Sauce_Fries() => OrderComparer.CompareFriesSauce();

    public void Compare_Function()
        => (match1, match2, match3, match4) = OrderComparer.CompareAll(this, Pieces, (match1, match2, match3, match4));

    public IEnumerator Counter() => Donut_Controller_Comparison_KV.Live?.Counter() ?? Nothing();

    public void Order_Verdict() => OrderComparer.Verdict(this);
    public void Order_Result_Buttons() => OrderComparer.ShowResultButtons();

    private bool CompareSandwichKind(ToppingKind kind, bool flag)
        => OrderComparer.CompareKind(Pieces, kind, ComparisonSchedule.SandwichMark(kind), flag);

    private static IEnumerator Nothing() { yield break; }
}
