namespace PipKitchen.Game.Components;

/// <summary>
/// Where the pages of a paged list sit along its scrolling axis, in canvas pixels. Pages are a whole
/// number of pixels wide; page i's centre is at size ÷ 2 + i × size − half the content, and the content
/// position that shows page i is the negative of that (horizontal). Vertical lists run downwards.
/// </summary>
public static class PageLayout
{
    public static int ContentSize(int pageSize, int pageCount) => pageSize * pageCount;

    /// <summary>Page i's place inside the content along the axis.</summary>
    public static int ChildPosition(int i, int pageSize, int pageCount, bool vertical)
    {
        var along = pageSize / 2 + i * pageSize - ContentSize(pageSize, pageCount) / 2;
        return vertical ? -along : along;
    }

    /// <summary>The content position along the axis that shows page i.</summary>
    public static int PagePosition(int i, int pageSize, int pageCount, bool vertical) => -ChildPosition(i, pageSize, pageCount, vertical);

    /// <summary>The page whose position is nearest to the content's position along the axis.</summary>
    public static int Nearest(float contentPosition, int pageSize, int pageCount, bool vertical)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < pageCount; i++)
        {
            var d = MathF.Abs(PagePosition(i, pageSize, pageCount, vertical) - contentPosition);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>
    /// The page to settle on after a release: a quick, short swipe (under the time limit, longer than the
    /// distance limit and shorter than a page) turns one page the way the content moved; anything else settles
    /// on the nearest page. <paramref name="moved"/> is the content's travel along the axis.
    /// </summary>
    public static int AfterRelease(int current, float seconds, float moved, float contentPosition,
        float fastTime, float fastDistance, int pageSize, int pageCount, bool vertical)
    {
        var distance = MathF.Abs(moved);
        if (seconds < fastTime && distance > fastDistance && distance < pageSize)
        {
            // Horizontal lists go forward when the content moves left; vertical ones when it moves up.
            var forward = vertical ? moved > 0f : moved < 0f;
            return forward ? current + 1 : current - 1;
        }
        return Nearest(contentPosition, pageSize, pageCount, vertical);
    }
}
