/*
 * Checks the easing curves at their middle and ends, and the parsing of ease and loop names. A
 * table holds one expected midpoint for each Ease; one test evaluates every row, and another
 * compares the row count with the enum so that a new ease cannot be left out unnoticed. The
 * parsing tests cover the spellings accepted and the value handed back on failure.
 */
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class EasingTests
{
    /// <summary>
    /// In and Out forms mirror each other, so their midpoints add up to 1: InQuad gives 0.5² = 0.25
    /// and OutQuad 0.75. The InOut forms cross the middle at 0.5. Back and Elastic leave the range
    /// 0 to 1, which is why some values are negative or above 1.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f }, { Ease.OutQuad, 0.75f }, { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f }, { Ease.OutCubic, 0.875f }, { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f }, { Ease.OutQuart, 0.9375f }, { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f }, { Ease.OutQuint, 0.96875f }, { Ease.InOutQuint, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) }, { Ease.OutSine, MathF.Sqrt(0.5f) }, { Ease.InOutSine, 0.5f },
        { Ease.InExpo, 0.03125f }, { Ease.OutExpo, 0.96875f }, { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) }, { Ease.OutCirc, MathF.Sqrt(0.75f) }, { Ease.InOutCirc, 0.5f },
        { Ease.InBack, -0.0876975f }, { Ease.OutBack, 1.0876975f }, { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f }, { Ease.OutElastic, 1.015625f }, { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f }, { Ease.OutBounce, 0.765625f }, { Ease.InOutBounce, 0.5f },
        { Ease.Spring, 1f }, { Ease.Punch, -0.25f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void CurveHasItsKnownMidpointAndMeetsItsEndsSmoothly(Ease ease, float midpoint)
    {
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 4);
        // Punch swings out and returns to its start, so it ends at 0 where the others end at 1.
        var end = ease == Ease.Punch ? 0f : 1f;
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(end, Easing.Evaluate(ease, 1f));
        // Just inside the ends the formula itself must already be there (a wrong constant shows as a jump).
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        // The margin of 0.01 leaves room for steep but correct curves: InCirc is still about
        // 0.0045 short of 1 this close to the end.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), end - 0.01f, end + 0.01f);
    }

    [Fact]
    public void EveryEaseHasAMidpointCase()
        => Assert.Equal(Enum.GetValues<Ease>().Length, Midpoints.Count);

    /// <summary>
    /// Case, surrounding spaces and a leading "ease" make no difference to the match.
    /// </summary>
    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeOutBack", Ease.OutBack)]
    [InlineData("EASEINOUTSINE", Ease.InOutSine)]
    [InlineData("OutBounce", Ease.OutBounce)]
    [InlineData(" easeInExpo ", Ease.InExpo)]
    [InlineData("spring", Ease.Spring)]
    public void EasesParseByName(string name, Ease expected)
    {
        Assert.True(EaseNames.TryParseEase(name, out var ease));
        Assert.Equal(expected, ease);
    }

    /// <summary>
    /// The out value is usable even when parsing fails, so a caller may ignore the result and still
    /// get OutQuad. Null is accepted and does not throw.
    /// </summary>
    [Theory]
    [InlineData("wobble")]
    [InlineData("")]
    [InlineData(null)]
    public void UnknownEaseNameFallsBackToOutQuad(string? name)
    {
        Assert.False(EaseNames.TryParseEase(name, out var ease));
        Assert.Equal(Ease.OutQuad, ease);
    }

    /// <summary>
    /// The name "loop" stands for Restart; it is not the enum member's own name.
    /// </summary>
    [Theory]
    [InlineData("none", LoopType.None)]
    [InlineData("loop", LoopType.Restart)]
    [InlineData("pingPong", LoopType.PingPong)]
    public void LoopTypesParseByName(string name, LoopType expected)
    {
        Assert.True(EaseNames.TryParseLoop(name, out var loop));
        Assert.Equal(expected, loop);
    }
}
