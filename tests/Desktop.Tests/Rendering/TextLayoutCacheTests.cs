/*
 * Checks how TextLayoutCache breaks text into lines, measures them and reuses the result. The
 * cache takes its measuring function from outside, so a fixed half em per character stands in for
 * a font and the widths can be worked out by hand.
 */
using System.Text;
using PipKitchen.Desktop.Rendering;

namespace PipKitchen.Desktop.Tests.Rendering;

public class TextLayoutCacheTests
{
    // Every character half an em wide; the terminating zero counts nothing.
    private static float HalfEmPerChar(byte[] line) => (Encoding.UTF8.GetCharCount(line) - 1) * 0.5f;

    [Fact]
    public void Long_lines_wrap_at_spaces_and_line_breaks_are_kept()
    {
        var cache = new TextLayoutCache(HalfEmPerChar);
        var layout = cache.Get("make a big burger\nyum", wrapEms: 5f); // 10 characters fit
        Assert.Equal(["make a big", "burger", "yum"], layout.Lines.Select(Decode));
        // Ten characters at half an em make 5, just the box width, so a line that fits exactly is
        // not broken.
        Assert.Equal([5f, 3f, 1.5f], layout.Widths);
    }

    [Fact]
    public void The_same_text_and_box_reuse_one_layout()
    {
        var cache = new TextLayoutCache(HalfEmPerChar);
        var a = cache.Get("Pip's Kitchen", 20f);
        // A width only 0.01 em away must find the same layout.
        Assert.Same(a, cache.Get("Pip's " + "Kitchen", 20.01f));
        Assert.NotSame(a, cache.Get("Pip's Kitchen", 3f));
        Assert.Single(cache.Get("Pip's Kitchen", 0f).Lines); // no box width: no wrapping
    }

    [Fact]
    public void Lines_are_zero_terminated_utf8()
    {
        var line = new TextLayoutCache(HalfEmPerChar).Get("Crème", 0).Lines[0];
        Assert.Equal(0, line[^1]);
        Assert.Equal("Crème", Decode(line));
    }

    /// <summary>
    /// Leaves off the last byte, the terminating zero.
    /// </summary>
    private static string Decode(byte[] b) => Encoding.UTF8.GetString(b, 0, b.Length - 1);
}
