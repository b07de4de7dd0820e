using System.Numerics;
using PipKitchen.Engine;

namespace Orvel.MoreAppsPage;

/// <summary>
/// The more-apps list: copies the entry template for each app into the list container, in rows of
/// <see cref="Columns"/>, and scrolls the container up and down by dragging the page. Rows outside the
/// page are switched off.
/// </summary>
public sealed class MoreAppsScrollController : Behaviour
{
    public GameObject? _itemTemplate;
    public RectTransform? _fitter;
    public int _itemCount;

    public int Columns = 4;
    public Vector2 Spacing = new(230, 230);

    /// <summary>How many rows show without scrolling.</summary>
    public int VisibleRows = 2;

    private float _dragStartY;
    private float _scrollAtPress;

    public int ItemCount => _itemCount;

    public void AddItem(ItemContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (_itemTemplate is null || _fitter is null) return;
        var entry = Engine.Instantiate(_itemTemplate, _fitter.Transform);
        entry.Name = "Item_" + _itemCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        entry.Transform.LocalScale = Vector3.One;
        if (entry.RectTransform is { } rect) rect.AnchoredPosition = SlotOf(_itemCount);
        if (entry.GetComponent<ItemView>() is { } view)
        {
            if (view.icon is not null)
            {
                view.icon.Sprite = container.sprite;
                view.icon.GameObject.SetActive(container.sprite is not null);
            }
            if (view.picture is not null)
            {
                view.picture.TextureId = container.picture?.TextureId ?? 0;
                view.picture.GameObject.SetActive(container.picture is not null);
            }
            view.ownedPicture = container.picture;
            if (view.appName is not null) view.appName.Content = container.appName;
            if (container.btnAction is { } action) view.btn?.OnClick.AddListener(action);
        }
        _itemCount++;
        ShowVisibleRows();
    }

    public void ClearList()
    {
        _itemCount = 0;
        if (_fitter is null) return;
        for (var i = _fitter.Transform.ChildCount - 1; i >= 0; i--) Destroy(_fitter.Transform.GetChild(i).GameObject);
        _fitter.AnchoredPosition = new Vector2(_fitter.AnchoredPosition.X, 0f);
    }

    public Vector2 SlotOf(int index)
    {
        var columns = Math.Max(1, Columns);
        var column = index % columns;
        var row = index / columns;
        return new Vector2((column - (columns - 1) / 2f) * Spacing.X, (VisibleRows - 1) / 2f * Spacing.Y - row * Spacing.Y);
    }

    /// <summary>How far the list may move up to show its last row.</summary>
    public float MaxScroll
    {
        get
        {
            var rows = (_itemCount + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
            return Math.Max(0, rows - VisibleRows) * Spacing.Y;
        }
    }

    protected override void OnPointerDown()
    {
        _dragStartY = Engine.Input.WorldPosition.Y;
        _scrollAtPress = _fitter?.AnchoredPosition.Y ?? 0f;
    }

    protected override void OnPointerDrag()
    {
        if (_fitter is null) return;
        // Dragging up moves the list up; a world unit is 100 canvas pixels.
        var moved = (Engine.Input.WorldPosition.Y - _dragStartY) * 100f;
        _fitter.AnchoredPosition = new Vector2(_fitter.AnchoredPosition.X, Math.Clamp(_scrollAtPress + moved, 0f, MaxScroll));
        ShowVisibleRows();
    }

    /// <summary>Nothing clips the list, so entries scrolled out of the page are switched off.</summary>
    private void ShowVisibleRows()
    {
        if (_fitter is null) return;
        var half = VisibleRows * Spacing.Y / 2f + 1f;
        var scroll = _fitter.AnchoredPosition.Y;
        var children = _fitter.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var entry = children.GetChild(i).GameObject;
            if (entry.RectTransform is not { } rect) continue;
            var y = rect.AnchoredPosition.Y + scroll;
            var visible = y > -half && y < half;
            if (entry.ActiveSelf != visible) entry.SetActive(visible);
        }
    }
}
