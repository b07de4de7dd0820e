using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Orders;

/// <summary>
/// The star pop-up's buttons after the judges: home, or the next order of the same kind. Either way the
/// order and the carried dish end here.
/// </summary>
public sealed class Judges_Star_Pop_Up : Behaviour
{
    public void Home_Btn()
    {
        LeaveOrder();
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void Continue_Btn()
    {
        LeaveOrder();
        Engine.Scenes.Load(GameManager.Instance._G_Random_Scene == 3 ? SceneNames.OrderFries : SceneNames.OrderSandwich);
    }

    private void LeaveOrder()
    {
        if (Engine.Find(Donut_Controller_Comparison_KV.ObjectName) is { } record) Engine.Destroy(record);
        if (Engine.Find(DishSnapshot.KeptName) is { } dish) Engine.Destroy(dish);
        GameManager.Instance._G_Order_Mode = 0;
    }
}
