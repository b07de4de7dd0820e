using PipKitchen.Game.Texts;

namespace PipKitchen.Game.GrownUps;

/// <summary>The three sums the gate asks.</summary>
public enum SumKind { Plus, Minus, Times }

/// <summary>
/// A sum written in words whose answer has three digits (100 to 999): reading the number words and
/// working them out is beyond a child of 3 to 7, and easy for the grown-up beside them. <see cref="Text"/>
/// is the English; <see cref="TextIn"/> writes it in the language in use.
/// </summary>
public sealed record GrownUpQuestion(int A, SumKind Kind, int B, int Answer)
{
    public const int Smallest = 100;
    public const int Largest = 999;

    /// <summary>The table's keys of the question's frame ("What is {0} {1} {2}?") and of each sum's word.</summary>
    public const string FrameKey = "gate.question";
    public static string KindKey(SumKind kind) => kind switch { SumKind.Plus => "gate.plus", SumKind.Minus => "gate.minus", _ => "gate.times" };

    public string Text => Write("What is {0} {1} {2}?", Kind switch { SumKind.Plus => "plus", SumKind.Minus => "take away", _ => "times" }, "en");

    public string TextIn(GameTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return Write(texts[FrameKey], texts[KindKey(Kind)], texts.Language);
    }

    private string Write(string frame, string operation, string language)
        => frame.Replace("{0}", NumberWords.Of(A, language), StringComparison.Ordinal)
            .Replace("{1}", operation, StringComparison.Ordinal)
            .Replace("{2}", NumberWords.Of(B, language), StringComparison.Ordinal);

    /// <summary>A fresh question; <paramref name="unlike"/> is the last answer, which the new one never repeats.</summary>
    public static GrownUpQuestion Make(Random random, int unlike = -1)
    {
        ArgumentNullException.ThrowIfNull(random);
        while (true)
        {
            var question = Draw(random);
            if (question.Answer != unlike) return question;
        }
    }

    private static GrownUpQuestion Draw(Random random)
    {
        switch (random.Next(3))
        {
            case 0:
            {
                var a = random.Next(50, 500);
                var b = random.Next(50, 500);
                return new GrownUpQuestion(a, SumKind.Plus, b, a + b);
            }
            case 1:
            {
                var a = random.Next(300, 1000);
                var b = random.Next(21, a - Smallest + 1);
                return new GrownUpQuestion(a, SumKind.Minus, b, a - b);
            }
            default:
            {
                var a = random.Next(3, 10);
                var b = random.Next(Smallest / a + 1, 100);
                return new GrownUpQuestion(a, SumKind.Times, b, a * b);
            }
        }
    }
}
