using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Home buttons of the fries line: they only reset the meal state; the button's own scene change follows.</summary>
public sealed class Home_Btn_Fries : Behaviour
{
    /// <summary>Finished dishes carried along a meal.</summary>
    public static readonly string[] KeptMealObjects = ["All_Burger", "Boxes_Active", "Glass_Active"];

    public void _Home_Btn_Selection()
    {
        var gm = GameManager.Instance;
        gm._G_Machine = 0;
        gm._G_Eat = 0;
        gm._Generate = 0;
        gm._G_Fries_Scene = 0;
    }

    public void _Home_Main()
    {
        var gm = GameManager.Instance;
        gm._G_Machine = 0;
        gm._G_Eat = 0;
        gm._Generate = 0;
        gm._G_Burger_Scene = 0;
        gm._G_Fries_Scene = 0;
        Engine.Log.Info("Home");
        foreach (var name in KeptMealObjects)
            if (Find(name) is { } kept) Destroy(kept);
    }

    public void Test() => Home_Btn.AddMealAndOpenKitchen(Engine);
}
