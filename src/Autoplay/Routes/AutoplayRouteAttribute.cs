namespace PipKitchen.Autoplay;

/// <summary>Names a route class, e.g. [AutoplayRoute("tour")].</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoplayRouteAttribute : Attribute
{
    public AutoplayRouteAttribute(string name) { Name = name; }
    public string Name { get; }
}
