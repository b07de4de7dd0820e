using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// What the fries stations need from a customer order being served: the small order card parked in a corner
/// while the child works, and the places where the chosen box and sauce are written down. The kept order
/// record implements it.
/// </summary>
public interface IFriesOrderCard
{
    GameObject? Small_Pop_Up { get; }
    GameObject? Small_Pop_Up_Add_Text { get; }

    /// <summary>The hand that points at the order card.</summary>
    GameObject? Hint_Hand_Item_Order { get; }

    /// <summary>Parks the small order card (scale 0.4) at <paramref name="at"/> (local, world units) with its caption and hand.</summary>
    void ShowSmallCard(System.Numerics.Vector3 at);

    /// <summary>Writes the sprite name of the box picked into the base item of the dish being made.</summary>
    void RecordBaseItem(string spriteName);

    /// <summary>Writes the sprite name of the sauce picked into the sauce of the dish being made.</summary>
    void RecordSauce(string spriteName);
}
