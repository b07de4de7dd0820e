namespace PipKitchen.Game.GrownUps;

/// <summary>
/// A sum written in words whose answer has three digits (100 to 999): reading the number words and
/// working them out is beyond a child of 3 to 7, and easy for the grown-up beside them.
/// </summary>
public sealed record GrownUpQuestion(string Text, int Answer)
{
    public const int Smallest = 100;
    public const int Largest = 999;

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
                return Ask(a, "plus", b, a + b);
            }
            case 1:
            {
                var a = random.Next(300, 1000);
                var b = random.Next(21, a - Smallest + 1);
                return Ask(a, "take away", b, a - b);
            }
            default:
            {
                var a = random.Next(3, 10);
                var b = random.Next(Smallest / a + 1, 100);
                return Ask(a, "times", b, a * b);
            }
        }
    }

    private static GrownUpQuestion Ask(int a, string operation, int b, int answer)
        => new("What is " + NumberWords.Of(a) + " " + operation + " " + NumberWords.Of(b) + "?", answer);
}
