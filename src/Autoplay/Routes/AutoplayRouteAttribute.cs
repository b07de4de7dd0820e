namespace PipKitchen.Autoplay;

/// <summary>
/// Names a route class and says how it reads on a command line, e.g.
/// [AutoplayRoute("orders", Usage = "orders:N", Summary = "N customer orders (1 to 100)")].
/// The class alone puts the route in <see cref="AutoplayRoutes"/>: the program's parser and help read it from there.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoplayRouteAttribute : Attribute
{
    public AutoplayRouteAttribute(string name) { Name = name; }

    public string Name { get; }

    /// <summary>The route as written with its argument ("levels:A-B", "meal[:crank|button]"); the name alone when empty.</summary>
    public string Usage { get; set; } = "";

    /// <summary>One line on what the route plays and the limits of its argument.</summary>
    public string Summary { get; set; } = "";

    /// <summary>The route never ends by itself, so a run of it needs a time limit.</summary>
    public bool NeedsTimeLimit { get; set; }

    /// <summary>The program plays this route itself (it runs whole routes of the player in turn), not the player.</summary>
    public bool PlayedByHost { get; set; }
}
