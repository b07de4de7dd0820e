/*
 * Checks AtlasPacker only through what it returns: one slot per input size, in input order, and
 * the pages those slots lie on.
 */
using PipKitchen.Desktop.Art;

namespace PipKitchen.Desktop.Tests.Art;

public class AtlasPackerTests
{
    [Fact]
    public void Slots_never_overlap_and_stay_on_their_pages()
    {
        // The fixed seed gives the same sizes on repeated runs, so a failure can be reproduced.
        var random = new Random(5);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 300), random.Next(1, 300))).ToList();
        sizes.Add((1280, 720));
        sizes.Add((3000, 100)); // wider than a page
        // The last two sizes exceed 1024, so a page may be larger than the packer's size; bounds
        // are therefore checked against each page's own dimensions.
        var (slots, pages) = new AtlasPacker(1024).Pack(sizes);

        Assert.Equal(sizes.Count, slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            var s = slots[i];
            Assert.Equal(sizes[i], (s.Width, s.Height));
            Assert.True(s.X + s.Width <= pages[s.Page].Width && s.Y + s.Height <= pages[s.Page].Height, "slot " + i + " leaves its page");
        }
        foreach (var group in slots.GroupBy(s => s.Page))
        {
            var list = group.ToList();
            for (var a = 0; a < list.Count; a++)
            for (var b = a + 1; b < list.Count; b++)
                Assert.False(Overlap(list[a], list[b]), $"{list[a]} overlaps {list[b]}");
        }
        // No page may come back without a slot on it.
        Assert.Equal(pages.Count, slots.Select(s => s.Page).Distinct().Count());
    }

    [Fact]
    public void A_scene_of_ui_sprites_fits_on_one_page()
    {
        var sizes = Enumerable.Repeat((140, 140), 40).ToList();
        var (_, pages) = new AtlasPacker(2048).Pack(sizes);
        Assert.Single(pages);
    }

    /// <summary>
    /// Slots closer than Gap count as overlapping; exactly Gap apart is allowed.
    /// </summary>
    private static bool Overlap(AtlasSlot a, AtlasSlot b)
        => a.X < b.X + b.Width + AtlasPacker.Gap && b.X < a.X + a.Width + AtlasPacker.Gap
        && a.Y < b.Y + b.Height + AtlasPacker.Gap && b.Y < a.Y + a.Height + AtlasPacker.Gap;
}
