using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>The order completion pop-up's buttons: home, or the next order of the same kind.</summary>
public sealed class Btn_Script_For_Complete_Pop_Up : Behaviour
{
    public void Home_Btn()
    {
        LeaveOrder();
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void Continue_Btn()
    {
        LeaveOrder();
        Engine.Scenes.Load(Engine.Scenes.ActiveSceneName == SceneNames.FriesDecoration ? SceneNames.OrderFries : SceneNames.OrderSandwich);
    }

    private void LeaveOrder()
    {
        if (Engine.Find(KeptNames.OrderRecord) is { } record) Engine.Destroy(record);
        GameManager.Instance._G_Order_Mode = 0;
    }
}
