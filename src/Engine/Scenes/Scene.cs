namespace PipKitchen.Engine;

/// <summary>A loaded scene: the objects its builder made. The kept pseudo-scene holds objects kept across loads.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, bool kept) { Name = name; BuildIndex = buildIndex; IsKeptScene = kept; }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsKeptScene { get; }

    /// <summary>False while the builder runs; objects wake when the scene does.</summary>
    public bool IsAwake { get; internal set; }

    public override string ToString() => Name;
}
