using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// In the Kitchen (neither a level nor an order) the finished burger is carried on to the eating scene, which
/// opens a moment after the done button's cheer.
/// </summary>
public sealed class BurgerToEatingHandOff : Behaviour
{
    public const float SecondsBeforeEating = 1f;

    /// <summary>The tag of a finished burger on its way through the meal.</summary>
    public const string CarriedTag = MealChain.CarriedBurgerTag;

    public static bool IsKitchenMeal(GameManager gm) => gm._G_Level_Scene != 1 && gm._G_Order_Mode != 1;

    public void Dish_Done()
    {
        if (!IsKitchenMeal(GameManager.Instance)) return;
        if (Burger_Topping_Main._inst?.All_Burger is { } burger)
        {
            // One burger per meal: one left over from an earlier meal would lie over the stations.
            foreach (var old in Engine.FindGameObjectsWithTag(CarriedTag)) Engine.Destroy(old);
            burger.Tag = CarriedTag;
            Engine.Scenes.KeepAcrossLoads(burger);
        }
        Invoke(nameof(Open_Eating), SecondsBeforeEating);
    }

    public void Open_Eating() => Engine.Scenes.Load(SceneNames.BurgerEating);
}
