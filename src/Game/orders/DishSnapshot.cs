using PipKitchen.Engine;

namespace PipKitchen.Game.Orders;

/// <summary>
/// A picture-only copy of a finished dish: the same tree of names, places and sprites, without the table's
/// handles and zones, so it can be carried to the judges without waking station code.
/// </summary>
public static class DishSnapshot
{
    public const string KeptName = "All_Burger_Main_item";
    // On the judges' table: the same layer as the table, just above it, and under every pop-up.
    public const string Layer = "Items";
    public const int OrderAboveTable = 40;

    public static GameObject Take(GameEngine engine, GameObject dish, string name)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(dish);
        var root = engine.CreateObject(name);
        CopyLook(dish, root);
        CopyChildren(engine, dish.Transform, root.Transform);
        return root;
    }

    private static void CopyChildren(GameEngine engine, Transform from, Transform to)
    {
        for (var i = 0; i < from.ChildCount; i++)
        {
            var source = from.GetChild(i).GameObject;
            var copy = engine.CreateObject(source.Name, to);
            copy.Transform.LocalPosition = source.Transform.LocalPosition;
            copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
            copy.Transform.LocalScale = source.Transform.LocalScale;
            CopyLook(source, copy);
            CopyChildren(engine, source.Transform, copy.Transform);
            copy.SetActive(source.ActiveSelf);
        }
    }

    private static void CopyLook(GameObject source, GameObject copy)
    {
        if (source.GetComponent<SpriteRenderer>() is not { } look) return;
        var r = copy.AddComponent<SpriteRenderer>();
        r.Sprite = look.Sprite;
        r.Color = look.Color;
        r.FlipX = look.FlipX;
        r.FlipY = look.FlipY;
        r.Size = look.Size;
        r.SortingLayerName = Layer;
        r.SortingOrder = OrderAboveTable + look.SortingOrder;
    }
}
