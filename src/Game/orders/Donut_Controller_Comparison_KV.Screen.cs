using System.Numerics;
using PipKitchen.Game.Components;
using PipKitchen.Game.Stations.Sandwich;

namespace PipKitchen.Game.Orders;

// On nearly square screens the screen fit moves the small card out of the way; its hand and caption go with it.
public sealed partial class Donut_Controller_Comparison_KV : IOrderPopUpPlacement
{
    void IOrderPopUpPlacement.PlaceOrderPopUp(Vector2 localPosition)
    {
        if (Small_Pop_Up is not { } card) return;
        var at = new Vector3(localPosition, card.Transform.LocalPosition.Z);
        card.Transform.LocalPosition = at;
        Bread_Selection_SWTalmoSandwich.PlaceBesideCard(at, Hint_Hand_Item_Order, Small_Pop_Up_Add_Text);
    }
}
