using System.Globalization;

namespace PipKitchen.Desktop.CommandLine;

public enum RouteKind { Tour, Levels, BurgerLevels, Meal, Orders, Monkey, Soak, Child }

/// <summary>
/// A route for the built-in player: "tour", "levels:A-B", "burger-levels:A-B", "meal", "orders:N", "monkey:N",
/// "child:N", and "soak" (the others in a loop until --seconds).
/// <see cref="First"/>/<see cref="Last"/> hold a level range; <see cref="Count"/> the N of orders, monkey and child.
/// </summary>
public sealed record AutoplayRoute(RouteKind Kind, int First = 0, int Last = 0, int Count = 0)
{
    public const int LevelCount = 20;

    /// <summary>The route as it is written on the command line.</summary>
    public string Text => Kind switch
    {
        RouteKind.Tour => "tour",
        RouteKind.Meal => "meal",
        RouteKind.Levels => $"levels:{First}-{Last}",
        RouteKind.BurgerLevels => $"burger-levels:{First}-{Last}",
        RouteKind.Orders => $"orders:{Count}",
        RouteKind.Soak => "soak",
        RouteKind.Child => $"child:{Count}",
        _ => $"monkey:{Count}",
    };

    public override string ToString() => Text;

    public static bool TryParse(string text, out AutoplayRoute route, out string error)
    {
        route = new AutoplayRoute(RouteKind.Tour);
        error = "";
        var colon = text.IndexOf(':');
        var name = colon < 0 ? text : text[..colon];
        var argument = colon < 0 ? null : text[(colon + 1)..];
        switch (name)
        {
            case "tour" when argument is null: return true;
            case "meal" when argument is null: route = new AutoplayRoute(RouteKind.Meal); return true;
            case "soak" when argument is null: route = new AutoplayRoute(RouteKind.Soak); return true;
            case "levels" or "burger-levels" when argument is not null:
                if (!TryParseRange(argument, out var first, out var last))
                {
                    error = $"'{text}': a level range is A-B with 0 <= A <= B <= {LevelCount - 1}";
                    return false;
                }
                route = new AutoplayRoute(name == "levels" ? RouteKind.Levels : RouteKind.BurgerLevels, first, last);
                return true;
            case "orders" or "monkey" or "child" when argument is not null:
                if (!TryParseCount(argument, out var count))
                {
                    error = $"'{text}': N must be a whole number from 1 to 1000000";
                    return false;
                }
                route = new AutoplayRoute(name switch { "orders" => RouteKind.Orders, "monkey" => RouteKind.Monkey, _ => RouteKind.Child }, Count: count);
                return true;
            default:
                error = $"'{text}' is not a route (tour, levels:A-B, burger-levels:A-B, meal, orders:N, monkey:N, child:N, soak)";
                return false;
        }
    }

    private static bool TryParseRange(string text, out int first, out int last)
    {
        first = last = 0;
        var dash = text.IndexOf('-');
        return dash > 0
            && TryParseWhole(text[..dash], out first) && TryParseWhole(text[(dash + 1)..], out last)
            && first <= last && last < LevelCount;
    }

    private static bool TryParseCount(string text, out int count)
        => TryParseWhole(text, out count) && count >= 1 && count <= 1_000_000;

    private static bool TryParseWhole(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
