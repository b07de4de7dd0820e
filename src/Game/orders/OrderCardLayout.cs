using System.Numerics;

namespace PipKitchen.Game.Orders;

/// <summary>Where the order card sits: big beside the customer, small in the corner of a station.</summary>
public static class OrderCardLayout
{
    public static readonly Vector3 SmallScale = new(0.4f, 0.4f, 1f);
    /// <summary>Top middle of a table: clear of the coin bar and the home button on the left and the skill bar on the right.</summary>
    public static readonly Vector3 SmallPosition = Stations.Sandwich.Bread_Selection_SWTalmoSandwich.TableCardPosition;

    /// <summary>The hand pointing at the parked card, from the card's centre (the bread choice parks it elsewhere).</summary>
    public static readonly Vector3 HandOffset = Stations.Sandwich.Bread_Selection_SWTalmoSandwich.OrderHandOffset;
}
