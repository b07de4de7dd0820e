using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// What the bread choice needs from a customer order being served: the small order card it shows in the
/// corner and the place where the chosen base item is written down. The kept order record implements it.
/// </summary>
public interface ISandwichOrderCard
{
    GameObject? Small_Pop_Up { get; }
    GameObject? Small_Pop_Up_Add_Text { get; }
    GameObject? Hint_Hand_Item_Order { get; }

    /// <summary>Writes the sprite name of the bread picked into the base item of the dish being made.</summary>
    void RecordBaseItem(string spriteName);
}
