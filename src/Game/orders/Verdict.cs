namespace PipKitchen.Game.Orders;

/// <summary>Which verdict sound a number of marks earns.</summary>
public enum Verdict
{
    None,
    Good,
    Better,
    Best,
}

public static class VerdictOf
{
    public static Verdict Marks(float marks) => marks switch
    {
        > 7f => Verdict.Best,
        > 4f => Verdict.Better,
        > -1f => Verdict.Good,
        _ => Verdict.None,
    };
}
