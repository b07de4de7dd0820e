/*
 * Holds the object names that GrownUpGateRig gives the gate's parts, so code that looks them up
 * uses the same strings as the code that builds them.
 */
namespace PipKitchen.Game.GrownUps;

/// <summary>Names of the grown-up gate's objects, shared by its builder, the built-in player and tests.</summary>
public static class GrownUpGateLayout
{
    public const string Root = "Grown_Up_Gate";
    public const string Dim = "Gate_Dim";
    public const string Card = "Gate_Card";
    public const string Title = "Gate_Title";
    public const string Question = "Gate_Question";
    public const string Answer = "Gate_Answer";
    public const string Keypad = "Gate_Keypad";
    public const string Ok = "Gate_Key_OK";
    public const string Close = "Gate_Close";
    public const string Wrong = "Gate_Wrong";
    public const string Rest = "Gate_Rest";

    /// <summary>
    /// Position equals digit, so the order must stay 0 to 9: Key(7) gives "Gate_Key_7", and a digit
    /// outside that range throws.
    /// </summary>
    private static readonly string[] DigitKeys = ["Gate_Key_0", "Gate_Key_1", "Gate_Key_2", "Gate_Key_3", "Gate_Key_4", "Gate_Key_5", "Gate_Key_6", "Gate_Key_7", "Gate_Key_8", "Gate_Key_9"];

    public static string Key(int digit) => DigitKeys[digit];
}
