using PipKitchen.Engine;
using PipKitchen.Game.Stations.Fries;

namespace PipKitchen.Game.Orders;

// The fries stations reach the order through their own view of it.
public sealed partial class Donut_Controller_Comparison_KV : IFriesOrderCard
{
    GameObject? IFriesOrderCard.Small_Pop_Up => Small_Pop_Up;
    GameObject? IFriesOrderCard.Small_Pop_Up_Add_Text => Small_Pop_Up_Add_Text;
    GameObject? IFriesOrderCard.Hint_Hand_Item_Order => Hint_Hand_Item_Order;
}
