using System.Text;

namespace PipKitchen.Game.GrownUps;

/// <summary>Whole numbers from 0 to 999 written out in words ("three hundred and forty-two").</summary>
public static class NumberWords
{
    private static readonly string[] Small =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    public static string Of(int number)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 999);
        if (number < 100) return BelowHundred(number);
        var text = new StringBuilder(Small[number / 100]).Append(" hundred");
        if (number % 100 != 0) text.Append(" and ").Append(BelowHundred(number % 100));
        return text.ToString();
    }

    private static string BelowHundred(int number)
    {
        if (number < 20) return Small[number];
        return number % 10 == 0 ? Tens[number / 10] : Tens[number / 10] + "-" + Small[number % 10];
    }
}
