namespace PipKitchen.Game.Core;

/// <summary>The three parts of a Kitchen meal.</summary>
public enum MealPart { Burger, Fries, Drink }

/// <summary>Where a Kitchen meal goes after one of its parts is done, whatever order the child chose.</summary>
public static class MealChain
{
    public const float MealProgressStep = 0.05f;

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
