using System.Numerics;

namespace PipKitchen.Game.Orders;

/// <summary>Where the order card sits: big beside the customer, small in the corner of a station.</summary>
public static class OrderCardLayout
{
    public static readonly Vector3 SmallScale = new(0.4f, 0.4f, 1f);
    public static readonly Vector3 SmallPosition = new(-2.5f, 2.9f, 0f);
}
