/*
 * Plays an order from the telephone to the finished table and checks how the made dish is compared
 * with it. OrderRun supplies the steps: open the order scene, answer, accept, overwrite the order
 * with fixed items, then open a table with chosen pieces. The tests then call the done button's
 * methods directly and read the tick and cross marks, the total text and the sounds played. The
 * order of steps matters, because Order and OpenTable write into the live record and fail when
 * there is none.
 */
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;

namespace PipKitchen.Game.Tests.Orders;

public sealed class ComparisonTests
{
    /// <summary>
    /// The same strings serve as entries in the order and as sprite names of the pieces on the
    /// table, so a typing slip here would show up as a missing match.
    /// </summary>
    private const string Bread = "Bread_Choice_White";
    private const string Lettuce = "Filling_Lettuce", Tomato = "Filling_Tomato";
    private const string Cheddar = "Filling_Cheese_Cheddar", Swiss = "Filling_Cheese_Swiss";
    private const string Ketchup = "Filling_Sauce_Ketchup", Mayo = "Filling_Sauce_Mayo";
    private const string Ham = "Filling_Ham";

    /// <summary>Sandwich marks by item index: 0 base, 1 vegetable, 2 cheese, 3 sauce, 4 capsicum.</summary>
    public static TheoryData<string, string[], string, string, string> Sandwiches => new()
    {
        { Bread, [Lettuce, Cheddar, Ketchup, Ham], "ttttt", "10", "best" },
        // The right bread and two of four toppings.
        { Bread, [Lettuce, Swiss, Mayo, Ham], "ttxxt", "6", "better" },
        // Several pieces of a kind count once; a kind with no piece is crossed; extra pieces cost nothing.
        { Bread, [Lettuce, Lettuce, Lettuce, Tomato, Swiss], "ttxxx", "4", "good" },
        { "Bread_Choice_Brown", [], "xxxxx", "0", "good" },
        // No bread recorded: blank never matches.
        { "", [Cheddar], "xxtxx", "2", "good" },
    };

    [Theory]
    [MemberData(nameof(Sandwiches))]
    public void TheSandwichIsMarkedItemByItemAndGetsItsVerdict(string bread, string[] fillings, string marks, string total, string verdict)
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1);
        run.AnswerTelephone();
        run.Accept();
        // Replaces whatever the order scene put in the record, so the expected marks do not depend
        // on it.
        run.Order(Bread, Lettuce, Cheddar, Ketchup, Ham);
        GameManager.Instance._G_Order_Mode = 1;
        var done = run.OpenTable(bread, fillings);

        done.Next_Btn_Pop_Up();
        // The base item is marked at once, the rest one after another.
        run.Host.StepFrames(3);
        Assert.Equal(marks[..1] + "....", run.Marks());
        run.Host.AdvanceSeconds(4f);

        Assert.Equal(marks, run.Marks());
        // Each sandwich tick is worth 2: "ttxxt" has three ticks and totals 6. The cases give
        // "best" at 10, "better" at 6 and "good" at 4 and below.
        Assert.Equal(total, run.Record.No_Text!.Content);
        Assert.Equal(1, run.PlaysFrom(verdict));
        // The verdict must be the single one heard, so the two other sources are checked for
        // silence.
        foreach (var other in new[] { "good", "better", "best" })
            if (other != verdict) Assert.Equal(0, run.PlaysFrom(other));
        run.Host.AdvanceSeconds(1.5f);
        Assert.NotNull(run.Engine.Find(PipKitchen.Game.Scenes.Orders.OrderLayout.JudgesButton));
    }

    [Theory]
    [InlineData("Fries_Box_Red", "Sauce_Cup_Mayo", "txxtx", "10")]
    [InlineData("Fries_Box_Blue", "Sauce_Cup_Pesto", "xxxxx", "0")]
    public void FriesAreMarkedOnTheBoxAndTheSauce(string box, string sauce, string marks, string total)
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 3);
        run.AnswerTelephone();
        run.Accept();
        // The box takes the slot that holds the bread of a sandwich: Order and OpenTable both
        // write their first argument to Burger. The sauce is recorded apart because no piece on
        // this table carries it.
        run.Order("Fries_Box_Red", "", "", "Sauce_Cup_Mayo", "");
        run.Record.RecordSauce(sauce);
        var done = run.OpenTable(box);

        done.Next_Btn_Pop_Up_Fries();
        run.Host.AdvanceSeconds(3f);

        // "txxtx" is cut down to "t..t.". With two items to match, each is worth 5, so both give
        // 10.
        Assert.Equal(Expected(marks), run.Marks());
        Assert.Equal(total, run.Record.No_Text!.Content);
    }

    // A fries pop-up marks only the box (0) and the sauce (3).
    private static string Expected(string marks) => new([marks[0], '.', '.', marks[3], '.']);

    [Fact]
    public void TheDoneButtonWritesThePlacedToppingsIntoTheDishForTheJudges()
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1);
        run.AnswerTelephone();
        run.Accept();
        run.Order(Bread, Lettuce, Cheddar, Ketchup, Ham);
        var done = run.OpenTable(Bread, Tomato, Lettuce, Ham, Mayo);

        done.Next_Btn_Pop_Up();

        var made = run.Record.Made;
        // No frame runs after the press, so the dish must be filled within the call. Tomato was
        // laid first but Lettuce is written, and Mayo leaves the sauce empty because Ketchup was
        // ordered: a piece that misses the order is not recorded.
        Assert.Equal((Lettuce, "", "", Ham), (made.Vegetable, made.Cheese, made.Souce, made.Meat));
        // The same three matches total 6 on the pop-up in the second sandwich case, so the judges'
        // marks follow a scale of their own.
        Assert.Equal(5f, No_Count.MarksOf(run.Record.order_taking));
    }

    [Fact]
    public void TheAllAtOnceComparisonTicksQuietlyThenSaysItsVerdict()
    {
        using var run = new OrderRun();
        run.OpenOrderScene(kind: 1);
        run.AnswerTelephone();
        run.Accept();
        run.Order(Bread, Lettuce, Cheddar, Ketchup, Ham);
        var done = run.OpenTable(Bread, Lettuce, Ham);

        done.Compare_Function();
        run.Host.StepFrames(3);

        // Items without a match stay blank here instead of getting a cross. Ham ticks index 3,
        // while the one-by-one comparison marks it at index 4.
        Assert.Equal("tt.t.", run.Marks());
        Assert.Equal("6", run.Record.No_Text!.Content);
        Assert.Equal(1, run.PlaysFrom("better"));
        Assert.True(done.match1 && done.match3 && !done.match2 && !done.match4);
    }
}
