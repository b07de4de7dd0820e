/*
 * Carries the burger table's order comparison as small parameterless operations on the done
 * button. StartOrderComparison hands OrderComparer.Begin a schedule and the placed pieces, and
 * Begin queues operations by name with Invoke, ending with Order_Verdict and Order_Result_Buttons.
 * Those two method names must stay equal to the constants in OrderComparer. The fields match1 to
 * match4 hold the topping results between calls.
 */
using System.Collections;
using PipKitchen.Game.Orders;

namespace PipKitchen.Game.Core;

// The burger table's order comparison: base item, vegetable, cheese, capsicum, sauce.
public sealed partial class Next_Btn_Topping_Scene
{
    partial void StartOrderComparison()
        => OrderComparer.Begin(this, ComparisonSchedule.BurgerTable, OrderComparer.BurgerPieces());

    public void Compare_Function_Burger() => OrderComparer.CompareBase(OrderMatch.MarksPerItem);
    public void Compare_Function_Vegetable() => match1 = CompareBurgerKind(ToppingKind.Vegetable, match1);
    public void Compare_Function_Cheese() => match2 = CompareBurgerKind(ToppingKind.Cheese, match2);
    public void Compare_Function_Capsicum() => match3 = CompareBurgerKind(ToppingKind.Capsicum, match3);
    public void Compare_Function_Sauce() => match4 = CompareBurgerKind(ToppingKind.Sauce, match4);

    public void Compare_Function()
        => (match1, match2, match3, match4) = OrderComparer.CompareAll(this, OrderComparer.BurgerPieces(), (match1, match2, match3, match4));

    /// <summary>
    /// Falls back to an empty routine when no order record is live, so the caller gets an
    /// enumerator and not null.
    /// </summary>
    public IEnumerator Counter() => Donut_Controller_Comparison_KV.Live?.Counter() ?? Nothing();

    public void Order_Verdict() => OrderComparer.Verdict(this);
    public void Order_Result_Buttons() => OrderComparer.ShowResultButtons();

    private static bool CompareBurgerKind(ToppingKind kind, bool flag)
        => OrderComparer.CompareKind(OrderComparer.BurgerPieces(), kind, ComparisonSchedule.BurgerMark(kind), flag);

    private static IEnumerator Nothing() { yield break; }
}
