namespace PipKitchen.Autoplay;

/// <summary>One route of the registry: its name, how it is written, what it plays, and its own argument check.</summary>
public sealed class AutoplayRouteInfo
{
    private readonly Type _type;

    internal AutoplayRouteInfo(Type type, AutoplayRouteAttribute attribute)
    {
        _type = type;
        Name = attribute.Name;
        Usage = attribute.Usage.Length > 0 ? attribute.Usage : attribute.Name;
        Summary = attribute.Summary;
        NeedsTimeLimit = attribute.NeedsTimeLimit;
        PlayedByHost = attribute.PlayedByHost;
    }

    public string Name { get; }
    public string Usage { get; }
    public string Summary { get; }
    public bool NeedsTimeLimit { get; }
    public bool PlayedByHost { get; }

    /// <summary>Null when the text after the colon (empty when there is none) is acceptable, else the route's reason.</summary>
    public string? CheckArgument(string argument) => Create().CheckArgument(argument ?? "");

    internal IAutoplayRoute Create() => (IAutoplayRoute)Activator.CreateInstance(_type)!;

    public override string ToString() => Usage;
}
