namespace PipKitchen.Engine;

/// <summary>
/// Named drawing layers with their order (lower draws first). Renderers and canvases name a layer;
/// an unknown name draws as "Default" and is logged once.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultLayer = "Default";

    private readonly Dictionary<string, int> _orders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly Log _log;

    internal SortingLayers(Log log)
    {
        _log = log;
        Reset();
    }

    /// <summary>Bumped on every change so renderers know their cached order is stale.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, int> Orders => _orders;

    /// <summary>Back to the built-in list: Background -10, Default 0, Items 10, Front 20, UI 100, Popup 200.</summary>
    public void Reset()
    {
        _orders.Clear();
        _orders["Background"] = -10;
        _orders[DefaultLayer] = 0;
        _orders["Items"] = 10;
        _orders["Front"] = 20;
        _orders["UI"] = 100;
        _orders["Popup"] = 200;
        Version++;
    }

    /// <summary>Adds a layer or moves an existing one. "Default" always exists.</summary>
    public void Set(string name, int order)
    {
        if (string.IsNullOrEmpty(name)) { _log.Error("a sorting layer needs a name"); return; }
        _orders[name] = order;
        Version++;
    }

    /// <summary>Replaces the whole list (Default is kept at 0 unless the list names it).</summary>
    public void SetAll(IEnumerable<(string Name, int Order)> layers)
    {
        _orders.Clear();
        _orders[DefaultLayer] = 0;
        foreach (var (name, order) in layers) if (!string.IsNullOrEmpty(name)) _orders[name] = order;
        Version++;
    }

    public bool Contains(string name) => name is not null && _orders.ContainsKey(name);

    /// <summary>The layer's order; an unknown name gives Default's and one log line.</summary>
    public int OrderOf(string? name)
    {
        if (name is not null && _orders.TryGetValue(name, out var order)) return order;
        var shown = name ?? "(none)";
        if (_reportedUnknown.Add(shown)) _log.Error("unknown sorting layer '" + shown + "', drawing it as Default");
        return _orders.TryGetValue(DefaultLayer, out var d) ? d : 0;
    }
}
