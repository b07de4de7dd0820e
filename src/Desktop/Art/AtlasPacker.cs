namespace PipKitchen.Desktop.Art;

/// <summary>Where one image sits on an atlas page.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Packs images onto square pages in shelves (rows), tallest first, with a gap so that filtering never
/// bleeds one sprite into its neighbour. An image too large for a page gets a page of its own size.
/// </summary>
public sealed class AtlasPacker
{
    public const int Gap = 2;

    public AtlasPacker(int pageSide) { PageSide = pageSide; }

    public int PageSide { get; }

    /// <summary>The slot of each size, in the given order, and each page's used size.</summary>
    public (AtlasSlot[] Slots, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var slots = new AtlasSlot[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var page = -1;
        int shelfY = 0, shelfHeight = 0, cursorX = 0, usedWidth = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + Gap > PageSide || h + Gap > PageSide)
            {
                pages.Add((w, h));
                slots[i] = new AtlasSlot(pages.Count - 1, 0, 0, w, h);
                continue;
            }
            if (page < 0 || cursorX + w + Gap > PageSide)
            {
                // Next shelf, or a new page when the shelf would not fit.
                shelfY += shelfHeight;
                cursorX = 0;
                shelfHeight = 0;
                if (page < 0 || shelfY + h + Gap > PageSide)
                {
                    pages.Add((0, 0));
                    page = pages.Count - 1;
                    shelfY = 0;
                    usedWidth = 0;
                }
            }
            slots[i] = new AtlasSlot(page, cursorX + Gap, shelfY + Gap, w, h);
            cursorX += w + Gap;
            shelfHeight = Math.Max(shelfHeight, h + Gap);
            usedWidth = Math.Max(usedWidth, cursorX + Gap);
            pages[page] = (usedWidth, shelfY + shelfHeight + Gap);
        }
        return (slots, pages);
    }
}
