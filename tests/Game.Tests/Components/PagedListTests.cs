/*
 * Drives a three-page ScrollSnapRect through drags, buttons and direct calls, and checks where its
 * content comes to rest and what its icons and buttons show. Each test builds the nested
 * PagedList, which wires canvas, view, content and pages in code and steps one frame before
 * anything is read. The tests then act, step the table's host where a glide has to run, and
 * compare page numbers, positions or sprites. Resting content sits at minus the position of its
 * page, so pages 0, 1 and 2 put it at 400, 0 and -400.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

public sealed class PagedListTests
{
    /// <summary>
    /// Length of a page in canvas pixels. View and pages are sized from it, but the literal 400s in
    /// the expected positions and the drag distances hold only while it stays 400.
    /// </summary>
    private const int Page = 400;

    [Fact]
    public void Pages_are_laid_out_one_view_apart_and_the_list_opens_on_its_starting_page()
    {
        using var list = new PagedList(startingPage: 1);
        Assert.Equal((3, Page), (list.Snap.PageCount, list.Snap.PageSize));
        Assert.Equal(new Vector2(3 * Page, 300), list.Content.SizeDelta);
        Assert.Equal([-400f, 0f, 400f], list.PageXs());
        Assert.Equal(0f, list.Content.AnchoredPosition.X);
        Assert.Equal(1, list.Snap.CurrentPage);
    }

    // Content travel in canvas pixels (negative = to the left), frames held, page it settles on.
    [Theory]
    [InlineData(-150f, 6, 2)]    // quick and short: one page on
    [InlineData(150f, 6, 0)]     // the same the other way: one page back
    [InlineData(-150f, 30, 1)]   // too slow: back to the nearest page
    [InlineData(-50f, 6, 1)]     // too short: nearest
    [InlineData(-450f, 6, 2)]    // longer than a page: nearest, which is the next one here
    [InlineData(-700f, 6, 2)]    // past the end: the last page
    public void After_a_drag_the_list_glides_to_a_page_and_stops_there(float travel, int frames, int page)
    {
        using var list = new PagedList(startingPage: 1);
        list.Drag(travel, frames);
        // Leaves time for the release to pick a page and for the glide to end. A travel of -450,
        // for example, leaves the content 50 pixels beyond page 2, and it then glides back to
        // -400.
        list.Table.Host.AdvanceSeconds(1.5f);
        Assert.Equal(page, list.Snap.CurrentPage);
        Assert.False(list.Snap.IsMoving);
        Assert.Equal(list.PageXs()[page] * -1f, list.Content.AnchoredPosition.X);
        // Scroll velocity left over from the drag would carry the content off its page again after
        // the glide.
        Assert.Equal(Vector2.Zero, list.View.velocity);
    }

    [Fact]
    public void The_icons_follow_the_page_nearest_the_middle_while_the_list_moves()
    {
        using var list = new PagedList(startingPage: 0, icons: 3);
        Assert.Equal(["on", "off", "off"], list.IconSprites());
        list.Snap.LerpToPage(2);
        // The way from page 0 to page 2 takes the content from 400 to -400. Four frames in, it is
        // nearest to 0, so the middle icon is on although the target is page 2.
        list.Table.Host.StepFrames(4);
        Assert.Equal(["off", "on", "off"], list.IconSprites());
        list.Table.Host.AdvanceSeconds(1f);
        Assert.Equal(["off", "off", "on"], list.IconSprites());
    }

    [Theory]
    [InlineData(2, true, false, "Different count of pages and selection icons - will not show page selection")]
    [InlineData(3, false, false, "Page selection icon at position 1 is missing Image component")]
    [InlineData(3, true, true, "Confusing setting of horizontal/vertical direction. Default set to horizontal.")]
    public void Set_up_problems_are_reported_and_the_list_still_works(int icons, bool iconImages, bool bothAxes, string warning)
    {
        using var list = new PagedList(startingPage: 0, icons: icons, iconImages: iconImages, vertical: bothAxes, horizontal: true);
        Assert.Contains(warning, list.Table.Engine.Log.Lines);
        Assert.Equal(0, list.Table.Engine.Log.ExceptionCount);
        list.Snap.NextScreen();
        list.Table.Host.AdvanceSeconds(1f);
        // Page 1 rests at x = 0, so with both axes on this also proves that the list really fell
        // back to horizontal.
        Assert.Equal(0f, list.Content.AnchoredPosition.X);
        Assert.Equal(1, list.Snap.CurrentPage);
    }

    [Fact]
    public void A_vertical_list_runs_downwards_and_goes_on_when_the_content_moves_up()
    {
        using var list = new PagedList(startingPage: 0, vertical: true, horizontal: false);
        Assert.Equal([400f, 0f, -400f], list.PageYs());
        // Page 0 rests at y = -400, and 120 pixels up reach only -280, which is still nearest to
        // page 0. Page 1 can therefore come only from the quick-swipe rule, with six frames being
        // quick enough.
        list.Drag(0f, 6, dy: 120f);
        list.Table.Host.AdvanceSeconds(1.5f);
        Assert.Equal(1, list.Snap.CurrentPage);
    }

    [Fact]
    public void The_buttons_turn_one_page_and_offer_only_the_ways_that_lead_somewhere()
    {
        using var list = new PagedList(startingPage: 0, buttons: true);
        list.Next!.Click();
        // No frame is stepped between click and check: the current page changes with the click,
        // not when the glide arrives.
        Assert.Equal(1, list.Snap.CurrentPage);
        Assert.True(list.Next.Interactable && list.Prev!.Interactable);
        list.Next.Click();
        Assert.Equal(2, list.Snap.CurrentPage);
        Assert.False(list.Next.Interactable);
        list.Prev.Click();
        list.Prev.Click();
        Assert.Equal(0, list.Snap.CurrentPage);
        Assert.False(list.Prev.Interactable);
        Assert.True(list.Next.Interactable);
        // A page number past the end is clamped, so 9 gives 2, the last of the three pages.
        list.Snap.SetPage(9);
        Assert.Equal(2, list.Snap.CurrentPage);
    }

    /// <summary>A 400 × 300 list of three pages on a screen canvas.</summary>
    private sealed class PagedList : IDisposable
    {
        /// <summary>
        /// Builds the scene from the canvas down. Next and Prev stay null unless buttons is set,
        /// and there is no icon row when icons is 0.
        /// </summary>
        public PagedList(int startingPage, int icons = 0, bool iconImages = true, bool vertical = false, bool horizontal = true, bool buttons = false)
        {
            Table = new KitchenTable();
            var e = Table.Engine;
            Canvas = e.CreateUIObject("Canvas").AddComponent<Canvas>();
            var view = e.CreateUIObject("Scroll", Canvas.Transform);
            // The 400-pixel side must lie along the scroll axis. With both axes on, the view keeps
            // its horizontal shape because that is the direction the list falls back to.
            view.RectTransform!.SizeDelta = vertical && !horizontal ? new Vector2(300, Page) : new Vector2(Page, 300);
            view.AddComponent<Image>().Color = Color.Clear;
            Content = e.CreateUIObject("Content", view.Transform).RectTransform!;
            Content.SizeDelta = new Vector2(300, 300);
            for (var i = 0; i < 3; i++) e.CreateUIObject("Page" + i, Content).RectTransform!.SizeDelta = new Vector2(Page, 300);
            View = view.AddComponent<ScrollView>();
            (View.content, View.horizontal, View.vertical) = (Content, horizontal, vertical);
            // The view is off while ScrollSnapRect is added, so its starting page, sprites, icons
            // and buttons are in place before it first runs. Switching the view on earlier would
            // let it set itself up without them.
            view.SetActive(false);
            Snap = view.AddComponent<ScrollSnapRect>();
            Snap.startingPage = startingPage;
            (Snap.selectedPage, Snap.unselectedPage) = (new Sprite("on", 20, 20), new Sprite("off", 20, 20));
            if (icons > 0)
            {
                var row = e.CreateUIObject("Icons", Canvas.Transform);
                for (var i = 0; i < icons; i++)
                {
                    var icon = e.CreateUIObject("Icon" + i, row.Transform);
                    // Without iconImages only position 1 lacks its Image, the position named in
                    // the expected warning.
                    if (iconImages || i != 1) icon.AddComponent<Image>();
                }
                Snap.pageSelectionIcons = row.Transform;
            }
            if (buttons)
            {
                Next = e.CreateUIObject("Next", Canvas.Transform).AddComponent<Button>();
                Prev = e.CreateUIObject("Prev", Canvas.Transform).AddComponent<Button>();
                (Snap.nextButton, Snap.prevButton) = (Next, Prev);
            }
            view.SetActive(true);
            Table.Host.Step();
        }

        public KitchenTable Table { get; }
        public Canvas Canvas { get; }
        public RectTransform Content { get; }
        public ScrollView View { get; }
        public ScrollSnapRect Snap { get; }
        public Button? Next { get; }
        public Button? Prev { get; }

        public float[] PageXs() => Enumerable.Range(0, 3).Select(i => ((RectTransform)Content.GetChild(i)).AnchoredPosition.X).ToArray();
        public float[] PageYs() => Enumerable.Range(0, 3).Select(i => ((RectTransform)Content.GetChild(i)).AnchoredPosition.Y).ToArray();

        /// <summary>
        /// Reads the icons in page order and gives "-" where an icon has no Image or no sprite. The
        /// list must have been built with at least one icon, as the row is null otherwise.
        /// </summary>
        public string[] IconSprites()
            => Enumerable.Range(0, Snap.pageSelectionIcons!.ChildCount)
                .Select(i => Snap.pageSelectionIcons.GetChild(i).GameObject.GetComponent<Image>()?.Sprite?.Name ?? "-").ToArray();

        /// <summary>Presses in the middle of the view and drags the content by (dx, dy) canvas pixels over the frames.</summary>
        public void Drag(float dx, int frames, float dy = 0f)
        {
            // The pointer takes world points, so canvas pixels are converted first. Releasing
            // exactly where the drag ended adds no travel, which leaves dx, dy and frames alone to
            // decide distance and speed.
            var from = Canvas.CanvasToWorld(Vector2.Zero);
            Table.PressAt(from);
            Table.DragTo(Canvas.CanvasToWorld(new Vector2(dx, dy)), frames);
            Table.ReleaseAt(Canvas.CanvasToWorld(new Vector2(dx, dy)));
        }

        public void Dispose() => Table.Dispose();
    }
}
