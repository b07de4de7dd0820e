/*
 * Shows the children of a scroll view's content as pages and brings the content to rest on one of
 * them. Start measures the pages, places them and subscribes to the view's drag events; PageLayout
 * does the position arithmetic. Buttons and drag releases both end in LerpToPage, which stores a
 * target that Update then approaches frame by frame. The current page is the page being headed
 * for, while the icons follow where the content really is.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A paged list on a <see cref="ScrollView"/>: each child of the content is one page the size of the view.
/// After a drag it glides to a page (one page on for a quick short swipe, else the nearest one); the next and
/// previous buttons glide one page; a row of icons shows the page nearest the middle while it moves.
/// </summary>
public sealed class ScrollSnapRect : Behaviour
{
    public const string ConfusingDirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";
    /// <summary>
    /// Half a pixel, squared, to match the squared distance it is compared with.
    /// </summary>
    private const float SnapDistanceSquared = 0.25f;

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public Button? prevButton;
    public Button? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public Transform? pageSelectionIcons;

    private ScrollView? _scroll;
    private RectTransform? _content;
    private bool _vertical;
    private int _pageCount;
    private int _pageSize;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private bool _dragging;
    private float _dragStartTime;
    private Vector2 _dragStartPosition;
    private Image?[] _icons = [];
    private bool _showIcons;
    /// <summary>
    /// −1 while no icon has been lit, so the first selection has no previous icon to put out.
    /// </summary>
    private int _selectedIcon = -1;

    public int CurrentPage => _currentPage;
    public int PageCount => _pageCount;
    public int PageSize => _pageSize;
    public bool IsMoving => _lerp;

    protected override void Start()
    {
        _scroll = GetComponent<ScrollView>();
        _content = _scroll?.content;
        if (_scroll?.Viewport is not { } view || _content is null)
        {
            Engine.Log.Error("ScrollSnapRect on " + Name + ": needs a scroll view with content");
            return;
        }
        _pageCount = _content.ChildCount;
        // Exactly one enabled axis decides the direction; both or neither falls through to
        // horizontal with a log line.
        if (_scroll.horizontal && !_scroll.vertical) _vertical = false;
        else if (_scroll.vertical && !_scroll.horizontal) _vertical = true;
        else { Engine.Log.Info(ConfusingDirectionWarning); _vertical = false; }

        // Order matters: SetPage needs the page size measured here, and SetPageSelection does
        // nothing until SetUpIcons has turned the icons on.
        LayOutPages(view);
        SetPage(startingPage);
        SetUpIcons();
        SetPageSelection(_currentPage);
        nextButton?.OnClick.AddListener(NextScreen);
        prevButton?.OnClick.AddListener(PreviousScreen);
        _scroll.DragBegan += OnDragBegan;
        _scroll.DragEnded += OnDragEnded;
    }

    protected override void OnDestroy()
    {
        // Null when Start found no scroll view. If Start gave up later than that, removing
        // handlers that were never added does no harm.
        if (_scroll is null) return;
        _scroll.DragBegan -= OnDragBegan;
        _scroll.DragEnded -= OnDragEnded;
    }

    protected override void Update()
    {
        if (_content is null) return;
        if (_lerp)
        {
            // A share of the remaining distance, so the glide slows as it nears the page: at rate
            // 10 and 60 frames a second, about a sixth per frame. The cap at 1 stops a long frame
            // from overshooting.
            var f = MathF.Min(decelerationRate * Engine.Time.DeltaTime, 1f);
            _content.AnchoredPosition = Vector2.Lerp(_content.AnchoredPosition, _lerpTo, f);
            // Covering a share of what is left may never quite arrive, so the last half pixel is
            // jumped and the glide ends.
            if (Vector2.DistanceSquared(_content.AnchoredPosition, _lerpTo) < SnapDistanceSquared)
            {
                _content.AnchoredPosition = _lerpTo;
                _lerp = false;
                if (_scroll is not null) _scroll.velocity = Vector2.Zero;
            }
        }
        if (_lerp || _dragging) SetPageSelection(NearestPage());
    }

    /// <summary>Shows page i at once (clamped to the pages there are).</summary>
    public void SetPage(int i)
    {
        // With no pages the clamp below would have its maximum under its minimum, and Math.Clamp
        // throws on that.
        if (_content is null || _pageCount == 0) return;
        _currentPage = Math.Clamp(i, 0, _pageCount - 1);
        _content.AnchoredPosition = PagePosition(_currentPage);
    }

    /// <summary>Glides to page i (clamped to the pages there are).</summary>
    public void LerpToPage(int i)
    {
        if (_content is null || _pageCount == 0) return;
        // Changes at once, not on arrival, so a second press during a glide counts on from the
        // target: from page 2, two quick presses lead to page 4.
        _currentPage = Math.Clamp(i, 0, _pageCount - 1);
        _lerpTo = PagePosition(_currentPage);
        _lerp = true;
    }

    /// <summary>One page on; the buttons then offer only the ways that still lead to a page.</summary>
    public void NextScreen()
    {
        LerpToPage(_currentPage + 1);
        UpdateButtons();
    }

    public void PreviousScreen()
    {
        LerpToPage(_currentPage - 1);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        if (nextButton is not null) nextButton.Interactable = _currentPage < _pageCount - 1;
        if (prevButton is not null) prevButton.Interactable = _currentPage > 0;
    }

    private void LayOutPages(RectTransform view)
    {
        var size = view.RectSize;
        // The fraction is cut off, because PageLayout works in whole pixels.
        _pageSize = (int)(_vertical ? size.Y : size.X);
        var contentSize = PageLayout.ContentSize(_pageSize, _pageCount);
        var sd = _content!.SizeDelta;
        var ap = _content.AnchoredPosition;
        _content.SizeDelta = _vertical ? new Vector2(sd.X, contentSize) : new Vector2(contentSize, sd.Y);
        // A passing value along the axis: SetPage replaces it straight afterwards in Start.
        _content.AnchoredPosition = _vertical ? new Vector2(ap.X, contentSize / 2) : new Vector2(contentSize / 2, ap.Y);
        for (var i = 0; i < _pageCount; i++)
        {
            // A skipped child still uses up its index, so its page stays as a gap and the later
            // pages keep their places.
            if (_content.GetChild(i) is not RectTransform child) continue;
            // Three pages of 800 sit at −800, 0 and 800 in a horizontal list, and the content
            // shows them at 800, 0 and −800.
            var along = PageLayout.ChildPosition(i, _pageSize, _pageCount, _vertical);
            var cp = child.AnchoredPosition;
            child.AnchoredPosition = _vertical ? new Vector2(cp.X, along) : new Vector2(along, cp.Y);
        }
    }

    private Vector2 PagePosition(int i)
    {
        var along = PageLayout.PagePosition(i, _pageSize, _pageCount, _vertical);
        var ap = _content!.AnchoredPosition;
        return _vertical ? new Vector2(ap.X, along) : new Vector2(along, ap.Y);
    }

    private float ContentAlong => _vertical ? _content!.AnchoredPosition.Y : _content!.AnchoredPosition.X;

    private int NearestPage() => PageLayout.Nearest(ContentAlong, _pageSize, _pageCount, _vertical);

    private void OnDragBegan()
    {
        // Without this, Update would keep pulling the content towards the old target against the
        // finger.
        _lerp = false;
        _dragging = true;
        _dragStartTime = Engine.Time.UnscaledTime;
        // The view raises this event before it moves the content, so the travel measured at
        // release includes the first drag frame.
        _dragStartPosition = _content!.AnchoredPosition;
    }

    private void OnDragEnded()
    {
        _dragging = false;
        var moved = ContentAlong - (_vertical ? _dragStartPosition.Y : _dragStartPosition.X);
        // With the default limits and 800-pixel pages, −150 in 0.2 s on a horizontal list goes one
        // page on, while −50 settles on the nearest page. A result past either end is clamped by
        // LerpToPage.
        var page = PageLayout.AfterRelease(_currentPage, Engine.Time.UnscaledTime - _dragStartTime, moved, ContentAlong,
            fastSwipeThresholdTime, fastSwipeThresholdDistance, _pageSize, _pageCount, _vertical);
        LerpToPage(page);
    }

    private void SetUpIcons()
    {
        if (pageSelectionIcons is null) return;
        // Icons are matched to pages by index, so a different count leaves them all untouched and
        // the selection switched off.
        if (pageSelectionIcons.ChildCount != _pageCount)
        {
            Engine.Log.Info(IconCountWarning);
            return;
        }
        _icons = new Image?[_pageCount];
        for (var i = 0; i < _pageCount; i++)
        {
            // An icon without an Image stays null in its slot, which keeps the later icons in step
            // with their pages.
            _icons[i] = pageSelectionIcons.GetChild(i).GameObject.GetComponent<Image>();
            if (_icons[i] is { } icon) icon.Sprite = unselectedPage;
            else Engine.Log.Info("Page selection icon at position " + i + " is missing Image component");
        }
        _showIcons = true;
    }

    private void SetPageSelection(int page)
    {
        // Update calls this on every moving frame; sprites are changed when the nearest page does.
        if (!_showIcons || page == _selectedIcon) return;
        if (_selectedIcon >= 0 && _icons[_selectedIcon] is { } previous) previous.Sprite = unselectedPage;
        if (_icons[page] is { } icon) icon.Sprite = selectedPage;
        _selectedIcon = page;
    }
}
