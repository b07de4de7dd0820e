using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>What the screen fit needs from a customer order being served: a way to move its small pop-up on
/// nearly square screens. The kept order record implements it.</summary>
public interface IOrderPopUpPlacement
{
    /// <summary>Puts the order's small pop-up (with what is drawn beside it) at this local position at once.</summary>
    void PlaceOrderPopUp(Vector2 localPosition);
}
