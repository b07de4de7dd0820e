using PipKitchen.Engine;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Stations.Sandwich;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The done buttons' side of an order: opening the comparison pop-up, scheduling the item comparisons on the
/// button (they end with the topping scene), and comparing one item against the live order record.
/// </summary>
public static class OrderComparer
{
    public const string VerdictOperation = "Order_Verdict";
    public const string ButtonsOperation = "Order_Result_Buttons";

    /// <summary>Opens the pop-up, writes the placed toppings into the made dish and schedules the comparisons.</summary>
    public static void Begin(ToppingHandOff button, IReadOnlyList<(float At, string Operation)> schedule, IReadOnlyList<GameObject?>? pieces)
    {
        if (Donut_Controller_Comparison_KV.Live is not { } record)
        {
            button.Engine.Log.Info("order comparison: no order record");
            return;
        }
        record.OpenComparison();
        if (pieces is not null) OrderMatch.RecordPlacedToppings(record.Order, record.Made, pieces, includeSauce: true);
        foreach (var (at, operation) in schedule) button.Invoke(operation, at);
        var verdictAt = ComparisonSchedule.VerdictAt(schedule);
        button.Invoke(VerdictOperation, verdictAt);
        button.Invoke(ButtonsOperation, verdictAt + ComparisonSchedule.ButtonsAfterVerdict);
    }

    public static void CompareBase(int marks)
    {
        if (Donut_Controller_Comparison_KV.Live is not { } record) return;
        record.Mark(0, OrderMatch.Same(record.Order.Burger, record.Made.Burger), marks);
    }

    /// <summary>The fries sauce, recorded by the sauce button, against the order's sauce.</summary>
    public static void CompareFriesSauce()
    {
        if (Donut_Controller_Comparison_KV.Live is not { } record) return;
        record.Mark(ComparisonSchedule.FriesSauceMark, OrderMatch.Same(record.Order.Souce, record.Made.Souce), OrderMatch.MarksPerFriesItem);
    }

    /// <summary>One topping kind: the flag is set by any placed piece of the ordered sprite and stays set.</summary>
    public static bool CompareKind(IReadOnlyList<GameObject?>? pieces, ToppingKind kind, int markIndex, bool flag)
    {
        if (Donut_Controller_Comparison_KV.Live is not { } record) return flag;
        flag |= OrderMatch.AnyPieceShows(pieces, OrderMatch.NameOf(record.Order, kind));
        record.Mark(markIndex, flag, OrderMatch.MarksPerItem);
        return flag;
    }

    /// <summary>
    /// Everything at once (no caller of its own; a button may use it): ticks for the matches, then the
    /// verdict routine on the button. Returns the four flags.
    /// </summary>
    public static (bool Vegetable, bool Cheese, bool Capsicum, bool Sauce) CompareAll(ToppingHandOff button, IReadOnlyList<GameObject?>? pieces,
        (bool Vegetable, bool Cheese, bool Capsicum, bool Sauce) flags)
    {
        if (Donut_Controller_Comparison_KV.Live is not { } record) return flags;
        var o = record.Order;
        if (OrderMatch.Same(o.Burger, record.Made.Burger)) record.QuietTick(0, OrderMatch.MarksPerItem);
        flags.Vegetable |= OrderMatch.AnyPieceShows(pieces, o.Vegetable);
        flags.Cheese |= OrderMatch.AnyPieceShows(pieces, o.Cheese);
        flags.Capsicum |= OrderMatch.AnyPieceShows(pieces, o.Meat);
        flags.Sauce |= OrderMatch.AnyPieceShows(pieces, o.Souce);
        if (flags.Vegetable) record.QuietTick(1, OrderMatch.MarksPerItem);
        if (flags.Cheese) record.QuietTick(2, OrderMatch.MarksPerItem);
        if (flags.Capsicum) record.QuietTick(3, OrderMatch.MarksPerItem);
        if (flags.Sauce) record.QuietTick(4, OrderMatch.MarksPerItem);
        button.StartRoutine(record.Counter());
        return flags;
    }

    public static void Verdict(ToppingHandOff button)
    {
        if (Donut_Controller_Comparison_KV.Live is { } record) button.StartRoutine(record.Counter());
    }

    public static void ShowResultButtons() => Donut_Controller_Comparison_KV.Live?.ShowResultButtons();

    /// <summary>The pieces placed on the burger by its topping generator.</summary>
    public static IReadOnlyList<GameObject?>? BurgerPieces() => Prefab_generator._inst is { } generator && generator.IsAlive() ? generator.prefabs_List : null;

    /// <summary>The fillings laid on the sandwich, in the order they went on.</summary>
    public static IReadOnlyList<GameObject?>? SandwichPieces()
        => Sandwich_Topping_Main_1._inst is { } table && table.IsAlive() ? table.Topping_List : null;
}
