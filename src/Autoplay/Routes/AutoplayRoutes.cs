namespace PipKitchen.Autoplay;

/// <summary>
/// The one list of routes the built-in player knows, found by their <see cref="AutoplayRouteAttribute"/>.
/// The program's command line reads it to accept a route, to check its argument and to write its help.
/// </summary>
public static class AutoplayRoutes
{
    /// <summary>The route the program plays itself: the others round after round.</summary>
    public const string Soak = SoakRoute.Name;

    /// <summary>Every route, by name.</summary>
    public static IReadOnlyList<AutoplayRouteInfo> All => Catalogue.Routes;

    public static AutoplayRouteInfo? Find(string name) => Catalogue.FindRoute(name);

    /// <summary>Splits "name" or "name:argument" at the first colon.</summary>
    public static (string Name, string Argument) Split(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var colon = text.IndexOf(':');
        return colon < 0 ? (text, "") : (text[..colon], text[(colon + 1)..]);
    }

    /// <summary>Null when <paramref name="text"/> names a route with an argument it accepts, else why not.</summary>
    public static string? Check(string text, out AutoplayRouteInfo? route, out string argument)
    {
        (var name, argument) = Split(text);
        route = Find(name);
        if (route is null) return "'" + text + "' is not a route; the routes are " + string.Join(", ", All.Select(r => r.Usage));
        return route.CheckArgument(argument) is { } problem ? "'" + text + "': " + problem : null;
    }
}
