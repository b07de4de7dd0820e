using PipKitchen.Engine;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The rules for comparing what was made with what was ordered. A blank name is "nothing chosen" and
/// never matches, not even another blank.
/// </summary>
public static class OrderMatch
{
    public const int MarksPerItem = 2;
    public const int MarksPerFriesItem = 5;

    public static bool Same(string? ordered, string? made)
        => !string.IsNullOrEmpty(ordered) && string.Equals(ordered, made, StringComparison.Ordinal);

    /// <summary>The order's sprite name for a topping kind (capsicum is kept in <c>Meat</c>).</summary>
    public static string NameOf(Donut_Creat order, ToppingKind kind) => kind switch
    {
        ToppingKind.Vegetable => order.Vegetable,
        ToppingKind.Cheese => order.Cheese,
        ToppingKind.Sauce => order.Souce,
        _ => order.Meat,
    };

    public static void Write(Donut_Creat dish, ToppingKind kind, string name)
    {
        switch (kind)
        {
            case ToppingKind.Vegetable: dish.Vegetable = name; break;
            case ToppingKind.Cheese: dish.Cheese = name; break;
            case ToppingKind.Sauce: dish.Souce = name; break;
            default: dish.Meat = name; break;
        }
    }

    /// <summary>True when at least one placed piece shows the sprite named <paramref name="wanted"/>; extra pieces cost nothing.</summary>
    public static bool AnyPieceShows(IReadOnlyList<GameObject?>? pieces, string wanted)
    {
        if (pieces is null || string.IsNullOrEmpty(wanted)) return false;
        for (var i = 0; i < pieces.Count; i++)
            if (SpriteNameOf(pieces[i]) is { } name && Same(wanted, name)) return true;
        return false;
    }

    /// <summary>The name of the sprite a placed piece shows (its own renderer, else the first one below it).</summary>
    public static string? SpriteNameOf(GameObject? piece)
    {
        if (piece is null || !piece.IsAlive()) return null;
        var renderer = piece.GetComponent<SpriteRenderer>() ?? piece.GetComponentInChildren<SpriteRenderer>(true);
        return renderer?.Sprite?.Name;
    }

    /// <summary>
    /// Writes into the made dish the topping names of the order that the placed pieces show, and blanks the
    /// kinds nobody placed, so the judges see what is really on the table.
    /// </summary>
    public static void RecordPlacedToppings(Donut_Creat order, Donut_Creat made, IReadOnlyList<GameObject?>? pieces, bool includeSauce)
    {
        Record(order, made, pieces, ToppingKind.Vegetable);
        Record(order, made, pieces, ToppingKind.Cheese);
        Record(order, made, pieces, ToppingKind.Capsicum);
        if (includeSauce) Record(order, made, pieces, ToppingKind.Sauce);
    }

    private static void Record(Donut_Creat order, Donut_Creat made, IReadOnlyList<GameObject?>? pieces, ToppingKind kind)
    {
        var wanted = NameOf(order, kind);
        Write(made, kind, AnyPieceShows(pieces, wanted) ? wanted : "");
    }
}
