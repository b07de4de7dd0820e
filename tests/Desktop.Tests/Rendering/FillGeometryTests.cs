using System.Numerics;
using PipKitchen.Desktop.Rendering;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Rendering;

public class FillGeometryTests
{
    public static TheoryData<byte, bool, float, float[]> RadialCases => new()
    {
        // origin, clockwise, amount, rim points (x, y pairs) in the unit square, y up
        { 0, true, 0.25f, [0.5f, 0f, 0f, 0f, 0f, 0.5f] },                       // bottom, clockwise: through the lower-left corner to the left
        { 0, false, 0.25f, [0.5f, 0f, 1f, 0f, 1f, 0.5f] },                      // bottom, counter-clockwise: to the right
        { 2, true, 0.5f, [0.5f, 1f, 1f, 1f, 1f, 0f, 0.5f, 0f] },                // top, clockwise half: the right half
        { 1, false, 0.125f, [1f, 0.5f, 1f, 1f] },                               // right, an eighth: up to the corner
        { 3, true, 1f, [0f, 0.5f, 0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0.5f] },  // a full turn closes on itself
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fills_fan_from_their_origin_through_the_corners_they_pass(byte origin, bool clockwise, float amount, float[] expected)
    {
        var rim = new Vector2[RadialFillShape.MaxPoints];
        var n = RadialFillShape.Build(origin, clockwise, amount, rim);
        Assert.Equal(expected.Length / 2, n);
        for (var i = 0; i < n; i++)
        {
            Assert.Equal(expected[i * 2], rim[i].X, 3);
            Assert.Equal(expected[i * 2 + 1], rim[i].Y, 3);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_empty_radial_fill_draws_nothing(float amount)
        => Assert.Equal(0, RadialFillShape.Build(0, true, amount, new Vector2[RadialFillShape.MaxPoints]));

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 0f, 0.7f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 4f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.None, 0, 0.1f, 0f, 0f, 1f, 1f)]
    public void Bar_fills_crop_from_their_origin(FillMethod fill, byte origin, float amount, float s0, float t0, float s1, float t1)
    {
        var r = FillRect.For(fill, origin, amount);
        Assert.Equal((s0, t0, s1, t1), (r.S0, r.T0, r.S1, r.T1));
    }
}
