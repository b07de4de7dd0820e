/*
 * Checks the effects whose state can be read after a known number of frames or seconds: fill bars,
 * a two-way wipe and a number that counts up. Each test builds a UI object on a KitchenTable,
 * steps the host and compares the fill or text at chosen moments. The fill tests count frames,
 * while the counter tests advance seconds.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

/// <summary>The effects that step once a frame: fills and the counting number.</summary>
public sealed class FrameEffectsTests
{
    [Theory]
    [InlineData(typeof(FillUp), 0f, 1f, 200)]
    [InlineData(typeof(FillUpFast), 0f, 1f, 20)]
    [InlineData(typeof(FillDown), 1f, 0f, 200)]
    public void Fills_take_a_fixed_number_of_frames_whatever_the_clock(Type fill, float from, float to, int frames)
    {
        using var table = new KitchenTable();
        var image = table.Engine.CreateUIObject("Bar").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.GameObject.AddComponent(fill);
        Assert.Equal(from, image.FillAmount);
        // One frame short of the end must not be full yet, which pins the exact length: 200 frames
        // mean 0.005 a frame, 20 frames 0.05.
        table.Host.StepFrames(frames - 1);
        Assert.NotEqual(to, image.FillAmount);
        table.Host.Step();
        Assert.Equal(to, image.FillAmount);
        table.Host.StepFrames(10);
        Assert.Equal(to, image.FillAmount);

        // Hiding and showing must put the fill back at its start value at once, before any frame
        // has run.
        image.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        Assert.Equal(from, image.FillAmount);
    }

    [Fact]
    public void The_wipe_fills_from_its_start_side_empties_to_the_far_side_and_starts_again()
    {
        using var table = new KitchenTable();
        var image = table.Engine.CreateUIObject("Wipe").AddComponent<Image>();
        var child = table.Engine.CreateUIObject("Under", image.Transform).AddComponent<Image>();
        var wipe = image.GameObject.AddComponent<filAmountBothOrigen>();

        // The fill changes by 0.005 a frame: 100 frames give 0.5 and 200 give 1, where the origin
        // flips to 1. Another 150 frames bring it down to 0.25 while the child stays at 1, and at
        // 400 the cycle begins again.
        table.Host.StepFrames(100);
        Assert.Equal((0.5f, 0, 0.5f), (image.FillAmount, image.FillOrigin, child.FillAmount));
        table.Host.StepFrames(100);
        Assert.Equal((1f, 1, false), (image.FillAmount, image.FillOrigin, wipe.b_start));
        table.Host.StepFrames(150);
        Assert.Equal((0.25f, 1, 1f), (image.FillAmount, image.FillOrigin, child.FillAmount));
        table.Host.StepFrames(50);
        Assert.Equal((0f, 0, true), (image.FillAmount, image.FillOrigin, wipe.b_start));
        table.Host.StepFrames(20);
        Assert.Equal(0.1f, image.FillAmount, 4);
    }

    [Fact]
    public void A_count_from_zero_stays_zero_until_the_wait_ends_then_blanks_and_shows_the_end_value()
    {
        using var table = new KitchenTable();
        var (text, _) = Counter(table, startVal: 0, endVal: 250, wait: 2f);
        Assert.Equal("0", text.Content);
        table.Host.AdvanceSeconds(1.9f);
        Assert.Equal("0", text.Content);
        // Now 2.05 seconds in, just past the 2-second wait: the text is blank for a moment before
        // the end value appears.
        table.Host.AdvanceSeconds(0.15f);
        Assert.Equal("", text.Content);
        table.Host.AdvanceSeconds(0.3f);
        Assert.Equal("250", text.Content);
    }

    [Fact]
    public void A_positive_count_rises_five_a_second_in_whole_numbers_while_the_wait_runs()
    {
        using var table = new KitchenTable();
        var (text, counter) = Counter(table, startVal: 10, endVal: 99, wait: 3f);
        table.Host.AdvanceSeconds(1f);
        Assert.Equal("15", text.Content);
        // After 2.5 seconds the count is 10 + 5 × 2.5 = 22.5, shown as 22.
        table.Host.AdvanceSeconds(1.5f);
        Assert.Equal("22", text.Content);
        Assert.True(counter.b_start);
        table.Host.AdvanceSeconds(1f);
        Assert.False(counter.b_start);
        // The count does not climb to the end value: it is only around 25 when the wait ends, and
        // the text then goes to 99.
        Assert.Equal("99", text.Content);
    }

    private static (Text, TextEnable) Counter(KitchenTable table, int startVal, int endVal, float wait)
    {
        var o = table.Engine.CreateUIObject("Count");
        var text = o.AddComponent<Text>();
        // The object is off while the fields are set, so the counter already has its values when
        // it is switched on.
        o.SetActive(false);
        var counter = o.AddComponent<TextEnable>();
        (counter.startVal, counter.endVal, counter.i_wait) = (startVal, endVal, wait);
        o.SetActive(true);
        return (text, counter);
    }
}
