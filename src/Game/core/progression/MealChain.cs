using PipKitchen.Engine;
namespace PipKitchen.Game.Core;

/// <summary>The three parts of a Kitchen meal.</summary>
public enum MealPart { Burger, Fries, Drink }

/// <summary>Where a Kitchen meal goes after one of its parts is done, whatever order the child chose.</summary>
public static class MealChain
{
    public const float MealProgressStep = 0.05f;

    /// <summary>Names of the finished dishes a meal carries along (burger, fries, drink).</summary>
    public static readonly string[] CarriedDishNames = ["All_Burger", "Boxes_Active", "Glass_Active"];

    /// <summary>The tag a finished burger wears while it is carried to the eating table.</summary>
    public const string CarriedBurgerTag = "Carried_Burger";

    /// <summary>
    /// Removes the dishes an unfinished meal left kept across loads. Without this, a burger carried to the
    /// eating table and then abandoned through a home button is drawn over every later scene.
    /// </summary>
    public static void ClearCarriedDishes(GameEngine engine)
    {
        foreach (var root in engine.Roots)
        {
            if (root.Scene is not { IsKeptScene: true }) continue;
            if (root.CompareTag(CarriedBurgerTag) || Array.IndexOf(CarriedDishNames, root.Name) >= 0) engine.Destroy(root);
        }
    }

    public static bool IsComplete(GameManager gm) => gm._G_Burger_Scene == 1 && gm._G_Fries_Scene == 1 && gm._G_Juice_Scene == 1;

    /// <summary>The scene after <paramref name="done"/> (its flag already set).</summary>
    public static string NextScene(MealPart done, GameManager gm)
    {
        if (IsComplete(gm)) return SceneNames.FinalMeal;
        return done switch
        {
            MealPart.Burger => gm._G_Fries_Scene == 1 ? SceneNames.Drink : SceneNames.FriesCutting,
            MealPart.Fries => gm._G_Burger_Scene == 1 ? SceneNames.Drink : SceneNames.MachineSelection,
            _ => SceneNames.MachineSelection,
        };
    }
}
