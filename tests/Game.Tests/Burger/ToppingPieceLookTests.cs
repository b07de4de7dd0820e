/*
 * Checks the scale, rotation and flip that `ToppingPieceLook.For` gives a topping piece. A fixed
 * function stands in for the random source, so each result is exact and repeatable.
 */
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Tests.Burger;

public class ToppingPieceLookTests
{
    private static readonly float[] Turns = [-20f, 20f];
    private static readonly bool[] Flips = [false, true];

    /// <summary>
    /// Item 1, for example, goes from 0.75 at random 0 to 1 at random 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.75f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(3, 1f, 0.65f)]
    [InlineData(5, 0.3f, 0.5f)]
    [InlineData(7, 0f, 0.7f)]
    [InlineData(12, 1f, 0.5f)]
    [InlineData(16, 0.9f, 0.4f)]
    [InlineData(20, 0.2f, 1f)]
    public void Scale_ranges_include_both_ends(int item, float random, float scale)
        => Assert.Equal(scale, ToppingPieceLook.For(item, () => random, Turns, Flips).Scale, 3);

    [Fact]
    public void Sauces_turn_and_cheeses_flip_by_the_scene_choices()
    {
        // A random value of exactly 1 must still pick the last entry: 1 times a length of 2 would
        // give index 2, one past the end.
        Assert.Equal(20f, ToppingPieceLook.For(17, () => 1f, Turns, Flips).RotationZ);
        Assert.Equal(-20f, ToppingPieceLook.For(17, () => 0f, Turns, Flips).RotationZ);
        Assert.True(ToppingPieceLook.For(9, () => 0.99f, Turns, Flips).FlipX);
        Assert.True(ToppingPieceLook.For(21, () => 1f, Turns, Flips).FlipX);
        // Random 1 would pick `true` from the flips, so `false` shows that item 2 ignores them.
        Assert.False(ToppingPieceLook.For(2, () => 1f, Turns, Flips).FlipX);
    }
}
