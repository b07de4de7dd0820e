using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Home buttons of the stations: forget the dish in progress and go back to the menu.</summary>
public sealed class Home_Btn : Behaviour
{
    public const float MealStep = 0.05f;

    public void _Home_Btn_Selection()
    {
        ForgetDishInProgress();
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void _Home_Main()
    {
        Engine.Log.Info("Home");
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Kept for old scenes; the scene it names is not part of this game, so it only resets.</summary>
    public void Retry()
    {
        ForgetDishInProgress();
        Engine.Log.Info("Retry");
        Engine.Scenes.Load("Weapons 2D");
    }

    /// <summary>Counts one more meal and opens the Kitchen.</summary>
    public void Test() => AddMealAndOpenKitchen(Engine);

    internal static void AddMealAndOpenKitchen(GameEngine engine)
    {
        engine.Prefs.SetFloat(saved_keys.SpriteFillAmount, engine.Prefs.GetFloat(saved_keys.SpriteFillAmount, 0f) + MealStep);
        engine.Scenes.Load(SceneNames.Kitchen);
    }

    private static void ForgetDishInProgress()
    {
        var gm = GameManager.Instance;
        gm._G_Machine = 0;
        gm._G_Eat = 0;
        gm._Generate = 0;
        gm._G_Burger_Scene = 0;
        gm._G_Fries_Scene = 0;
        gm._G_Juice_Scene = 0;
    }
}
