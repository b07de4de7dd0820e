using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Next button of the older burger selection: opens the topping table as a level.</summary>
public sealed class Selection_Scene : Behaviour
{
    public void Next_Btn_Selction()
    {
        GameManager.Instance._G_Level_Scene = 1;
        Engine.Scenes.Load(SceneNames.BurgerTopping);
    }
}
