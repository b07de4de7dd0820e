/*
 * Tests effects that show and hide sprites by switching their alpha between 0 and 1. Each test
 * builds its sprites on a fresh table, starts the effect and steps the host, reading alpha at
 * chosen moments. The blink is random, so its test watches every frame and checks bounds, while
 * the alternating effects keep a fixed one-second beat and are sampled midway between switches.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

/// <summary>Blinking and alternating sprites.</summary>
public sealed class SpriteEffectsTests
{
    [Fact]
    public void A_blink_switches_after_random_waits_of_at_most_a_second_until_stopped_on()
    {
        using var table = new KitchenTable();
        var star = table.Item("Star", default);
        var renderer = star.GetComponent<SpriteRenderer>()!;
        var blink = star.AddComponent<BlinkEffect>();
        // No frame has run yet: the star goes invisible as soon as the component is added.
        Assert.Equal(0f, renderer.Color.A);

        var switches = 0;
        var framesSinceSwitch = 0;
        var longest = 0;
        var last = renderer.Color.A;
        for (var f = 0; f < 600; f++)
        {
            table.Host.Step();
            framesSinceSwitch++;
            if (renderer.Color.A == last) continue;
            switches++;
            // Counts the frames each state lasted, including the one in which the switch shows up.
            longest = Math.Max(longest, framesSinceSwitch);
            framesSinceSwitch = 0;
            last = renderer.Color.A;
        }
        Assert.True(switches >= 10, "only " + switches + " switches in 10 s");
        // A wait of a full second is 60 frames, and one more is allowed for the frame that carries
        // out the switch.
        Assert.True(longest <= 61, "one state lasted " + longest + " frames");
        Assert.InRange(blink.time, 0f, 1f);

        blink.StopBlinking();
        // Three seconds are longer than any single wait, so a blink still running would have had
        // time to switch.
        table.Host.AdvanceSeconds(3f);
        Assert.Equal(Color.White, renderer.Color);
    }

    [Fact]
    public void Two_pictures_take_turns_every_second_starting_with_the_first()
    {
        using var table = new KitchenTable();
        var (a, b) = (Picture(table, "A"), Picture(table, "B"));
        var tree = table.Engine.CreateObject("Tree");
        // The tree is off while its pictures are assigned, because the effect shows the first one
        // as soon as it becomes active.
        tree.SetActive(false);
        var effect = tree.AddComponent<TreeEffect>();
        (effect.Go1, effect.Go2) = (a, b);
        tree.SetActive(true);

        // Gives a letter only when exactly one picture is fully visible and the other fully
        // hidden; anything else gives "?" and fails the sequence.
        string Visible() => Alpha(a) == 1f && Alpha(b) == 0f ? "A" : Alpha(b) == 1f && Alpha(a) == 0f ? "B" : "?";
        var seen = new List<string> { Visible() };
        // Samples fall at 0, 1.5, 2.5 and 3.5 s, half a second away from each switch, so a frame
        // of rounding cannot change the result.
        table.Host.AdvanceSeconds(0.5f); // sample between the switches
        for (var s = 0; s < 3; s++) { table.Host.AdvanceSeconds(1f); seen.Add(Visible()); }
        Assert.Equal(["A", "B", "A", "B"], seen);
    }

    [Fact]
    public void Three_pictures_take_turns_and_the_fourth_shows_only_with_the_third()
    {
        using var table = new KitchenTable();
        var go = new[] { Picture(table, "1"), Picture(table, "2"), Picture(table, "3"), Picture(table, "4") };
        var tree = table.Engine.CreateObject("Tree");
        tree.SetActive(false);
        var effect = tree.AddComponent<TreeEffectForThree>();
        (effect.Go1, effect.Go2, effect.Go3, effect.Go4) = (go[0], go[1], go[2], go[3]);
        tree.SetActive(true);

        // Writes one digit per picture in order, so "0011" means the third and fourth are visible
        // together.
        string Shown() => string.Concat(go.Select(g => Alpha(g) == 1f ? "1" : "0"));
        var seen = new List<string> { Shown() };
        table.Host.AdvanceSeconds(0.5f);
        // The turn takes three seconds, so the sample at 3.5 s is back at the first picture.
        for (var s = 0; s < 3; s++) { table.Host.AdvanceSeconds(1f); seen.Add(Shown()); }
        Assert.Equal(["1000", "0100", "0011", "1000"], seen);
    }

    private static GameObject Picture(KitchenTable table, string name)
    {
        var o = table.Engine.CreateObject(name);
        o.AddComponent<SpriteRenderer>().Sprite = new Sprite(name, 100, 100);
        return o;
    }

    private static float Alpha(GameObject o) => o.GetComponent<SpriteRenderer>()!.Color.A;
}
