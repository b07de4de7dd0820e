namespace PipKitchen.Game.Stations.Burger;

/// <summary>How a placed piece of item number 1..21 is scaled, turned and flipped; random ranges include both ends.</summary>
public readonly record struct ToppingPieceLook(float Scale, float RotationZ, bool FlipX, string? LogLine)
{
    /// <summary>
    /// The look of a new piece. <paramref name="random01"/> gives uniform values in [0, 1];
    /// <paramref name="rotations"/> and <paramref name="flips"/> are the scene's two choices each.
    /// </summary>
    public static ToppingPieceLook For(int toppingCount, Func<float> random01, float[] rotations, bool[] flips)
    {
        float Between(float a, float b) => a + (b - a) * random01();
        bool Flip() => flips.Length > 0 && flips[Pick(flips.Length, random01)];
        float Turn() => rotations.Length > 0 ? rotations[Pick(rotations.Length, random01)] : 0f;
        return toppingCount switch
        {
            1 => new(Between(0.75f, 1f), 0, false, null),
            >= 2 and <= 4 => new(Between(0.5f, 0.65f), 0, false, null),
            5 => new(0.5f, 0, false, null),
            6 or 7 => new(Between(0.7f, 0.9f), 0, false, null),
            >= 8 and <= 10 => new(0.5f, 0, Flip(), "Cheese"),
            >= 11 and <= 14 => new(Between(0.25f, 0.5f), 0, false, "CApsicummm"),
            >= 15 and <= 19 => new(0.4f, Turn(), false, "Ketchup"),
            21 => new(1f, 0, Flip(), "Cheese"),
            _ => new(1f, 0, false, null),
        };
    }

    private static int Pick(int count, Func<float> random01) => Math.Min(count - 1, (int)(random01() * count));
}
