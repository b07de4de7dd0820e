using System.Collections;
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The judges' score: marks for the dish made against the order (at most 7), counted up on all three boards,
/// then each judge's own score out of 10 and the verdict sound.
/// </summary>
[ProcessWideState]
public sealed class No_Count : Behaviour
{
    public const float CountStepSeconds = 0.085f;
    public const string OutOfTen = "/10";

    public static No_Count? _inst;

    public Text? Marks_Text_Ch_1, Marks_Text_Ch_2, Marks_Text_Ch_3;
    public float marks_total;
    public float number_counter;
    public AudioSource? good, better, best, Timer_s;

    // The counting display's words, made once: tenths from 0 to 10.
    private static readonly string[] Tenths = MakeTenths();
    private static readonly string[] Scores = MakeScores();

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
        marks_total = 0f;
        StartRoutine(AddOnNextUpdate());
    }

    private IEnumerator AddOnNextUpdate()
    {
        yield return null;
        Add_marks();
    }

    /// <summary>
    /// A sandwich: 2 for the base item, 2 for the vegetable, 1 each for cheese, capsicum and sauce. A fries order
    /// holds only a box and a sauce, so it is marked on those: 4 for the box and 3 for the sauce, out of the same 7.
    /// </summary>
    public void Add_marks()
    {
        marks_total += MarksOf(Donut_Controller_Comparison_KV.Live?.order_taking);
        StartRoutine(Counter());
    }

    public const float FriesBoxMarks = 4f;
    public const float FriesSauceMarks = 3f;

    /// <summary>An order with no toppings to place is a fries order: a box and a sauce.</summary>
    public static bool IsFriesOrder(Donut_Creat order)
        => string.IsNullOrEmpty(order.Vegetable) && string.IsNullOrEmpty(order.Cheese) && string.IsNullOrEmpty(order.Meat);

    public static float MarksOf(Order_Taking? taking)
    {
        if (taking is null) return 0f;
        var o = taking.Order;
        var m = taking.order_making;
        if (IsFriesOrder(o))
            return (OrderMatch.Same(o.Burger, m.Burger) ? FriesBoxMarks : 0f) + (OrderMatch.Same(o.Souce, m.Souce) ? FriesSauceMarks : 0f);
        var marks = 0f;
        if (OrderMatch.Same(o.Burger, m.Burger)) marks += 2f;
        if (OrderMatch.Same(o.Vegetable, m.Vegetable)) marks += 2f;
        if (OrderMatch.Same(o.Cheese, m.Cheese)) marks += 1f;
        if (OrderMatch.Same(o.Meat, m.Meat)) marks += 1f;
        if (OrderMatch.Same(o.Souce, m.Souce)) marks += 1f;
        return marks;
    }

    public IEnumerator Counter()
    {
        number_counter = 0f;
        Timer_s?.Play();
        while (number_counter < marks_total)
        {
            var shown = CountText(number_counter);
            SetAll(shown, shown, shown);
            yield return Wait.Seconds(CountStepSeconds);
            number_counter = JudgeScores.NextCount(number_counter);
        }
        var b = marks_total;
        var (first, second, third) = JudgeScores.For(b, Engine.Random.Range);
        SetAll(ScoreText(first), ScoreText(second), ScoreText(third));
        if (VerdictOf.Marks(b) switch { Verdict.Best => best, Verdict.Better => better, Verdict.Good => good, _ => null } is { } verdict)
        {
            verdict.Play();
            Timer_s?.Stop();
        }
    }

    /// <summary>A count in its plain decimal form ("0", "0.1", … "7").</summary>
    public static string CountText(float count)
    {
        var tenths = (int)MathF.Round(count * 10f);
        return (uint)tenths < (uint)Tenths.Length ? Tenths[tenths] : count.ToString(CultureInfo.InvariantCulture);
    }

    public static string ScoreText(int score)
        => (uint)score < (uint)Scores.Length ? Scores[score] : score.ToString(CultureInfo.InvariantCulture) + OutOfTen;

    private void SetAll(string first, string second, string third)
    {
        if (Marks_Text_Ch_1 is not null) Marks_Text_Ch_1.Content = first;
        if (Marks_Text_Ch_2 is not null) Marks_Text_Ch_2.Content = second;
        if (Marks_Text_Ch_3 is not null) Marks_Text_Ch_3.Content = third;
    }

    private static string[] MakeTenths()
    {
        var words = new string[101];
        for (var i = 0; i < words.Length; i++) words[i] = (i / 10f).ToString(CultureInfo.InvariantCulture);
        return words;
    }

    private static string[] MakeScores()
    {
        var words = new string[11];
        for (var i = 0; i < words.Length; i++) words[i] = i.ToString(CultureInfo.InvariantCulture) + OutOfTen;
        return words;
    }
}
