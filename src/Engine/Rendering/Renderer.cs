namespace PipKitchen.Engine;

/// <summary>
/// Anything in the world that draws (sprites, particles): a sorting layer and an order decide when.
/// Subclasses add their quads to the draw list in <see cref="Collect"/>.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string _sortingLayerName = SortingLayers.DefaultLayer;
    [NonSerialized] private int _layerOrder;
    [NonSerialized] private int _layerVersion = -1;
    [NonSerialized] private SortingLayers? _layerSource;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value ?? SortingLayers.DefaultLayer; _layerVersion = -1; }
    }

    /// <summary>Order inside the layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The layer's order, cached until the layer list changes.</summary>
    internal int LayerOrder(SortingLayers layers)
    {
        if (_layerVersion != layers.Version || !ReferenceEquals(_layerSource, layers))
        {
            _layerOrder = layers.OrderOf(_sortingLayerName);
            _layerVersion = layers.Version;
            _layerSource = layers;
        }
        return _layerOrder;
    }

    /// <summary>Adds this frame's quads. Called only while the renderer is enabled on an active object.</summary>
    protected internal abstract void Collect(DrawList list);
}
