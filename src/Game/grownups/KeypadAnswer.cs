using System.Globalization;

namespace PipKitchen.Game.GrownUps;

/// <summary>
/// What has been typed on the gate's keypad. Nothing is judged before OK; a fourth digit makes the answer
/// wrong (the pad shows only three), so the one way through is the three right digits and then OK.
/// </summary>
public sealed class KeypadAnswer
{
    public const int Digits = 3;

    private int _value;

    public int Count { get; private set; }
    public bool TooLong { get; private set; }

    public void Clear()
    {
        _value = 0;
        Count = 0;
        TooLong = false;
    }

    public void Press(int digit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digit, 9);
        if (Count == Digits) { TooLong = true; return; }
        _value = _value * 10 + digit;
        Count++;
    }

    /// <summary>Pressing OK: right only for exactly the answer's three digits.</summary>
    public bool IsRight(int answer) => !TooLong && Count == Digits && _value == answer;

    /// <summary>The typed digits with a line for each one still to come ("4 7 _").</summary>
    public string Shown()
    {
        var digits = Count == 0 ? "" : _value.ToString(CultureInfo.InvariantCulture).PadLeft(Count, '0');
        Span<char> shown = stackalloc char[Digits * 2 - 1];
        for (var i = 0; i < Digits; i++)
        {
            shown[i * 2] = i < digits.Length ? digits[i] : '_';
            if (i < Digits - 1) shown[i * 2 + 1] = ' ';
        }
        return new string(shown);
    }
}
