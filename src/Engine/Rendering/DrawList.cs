namespace PipKitchen.Engine;

/// <summary>
/// The frame's drawing, in drawing order. Renderers add commands while the engine walks the scene; each
/// renderer's commands form one item with a sort key, and the items are sorted once at the end. Every
/// buffer is kept and reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _staging = new DrawCommand[1024];
    private DrawCommand[] _sorted = new DrawCommand[1024];
    private ulong[] _keys = new ulong[512];
    private int[] _items = new int[512];
    private int[] _itemStart = new int[512];
    private int[] _itemLength = new int[512];
    private int _stagingCount;
    private int _sortedCount;
    private int _itemCount;
    private int _openItem = -1;

    /// <summary>The commands of the last collected frame, in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => new(_sorted, 0, _sortedCount);

    public int Count => _sortedCount;

    /// <summary>A fresh command slot for the renderer being collected.</summary>
    public ref DrawCommand Add()
    {
        if (_stagingCount == _staging.Length) Array.Resize(ref _staging, _staging.Length * 2);
        ref var c = ref _staging[_stagingCount++];
        c = default;
        c.Color = Color.White;
        return ref c;
    }

    internal void Begin()
    {
        _stagingCount = 0;
        _itemCount = 0;
        _openItem = -1;
    }

    internal void BeginItem(ulong key)
    {
        if (_itemCount == _keys.Length)
        {
            var n = _keys.Length * 2;
            Array.Resize(ref _keys, n);
            Array.Resize(ref _items, n);
            Array.Resize(ref _itemStart, n);
            Array.Resize(ref _itemLength, n);
        }
        _openItem = _itemCount;
        _keys[_itemCount] = key;
        _items[_itemCount] = _itemCount;
        _itemStart[_itemCount] = _stagingCount;
        _itemCount++;
    }

    internal void EndItem()
    {
        if (_openItem < 0) return;
        var length = _stagingCount - _itemStart[_openItem];
        if (length == 0) _itemCount--; // drew nothing: drop the item
        else _itemLength[_openItem] = length;
        _openItem = -1;
    }

    /// <summary>Sorts the items by key and lays their commands out in that order.</summary>
    internal void Finish()
    {
        Array.Sort(_keys, _items, 0, _itemCount);
        if (_sorted.Length < _stagingCount) _sorted = new DrawCommand[_staging.Length];
        var at = 0;
        for (var i = 0; i < _itemCount; i++)
        {
            var item = _items[i];
            var length = _itemLength[item];
            Array.Copy(_staging, _itemStart[item], _sorted, at, length);
            at += length;
        }
        // Drop references the previous frame left behind beyond this frame's end.
        if (at < _sortedCount) Array.Clear(_sorted, at, _sortedCount - at);
        _sortedCount = at;
    }
}
