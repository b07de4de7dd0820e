using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Progression;

/// <summary>
/// A fresh run with a main menu's level tables in place (prices 0, 100, 150 … as designed unless a test gives
/// its own) and a small test scene; also registers the scenes the hand-off opens as empty ones.
/// </summary>
public class ProgressionRun : FreshRun
{
    public const string TestScene = "Progression_Test_Scene";

    public static readonly string[] OpenedScenes =
    [
        SceneNames.MainMenu, SceneNames.LevelPath, SceneNames.BurgerLevels, SceneNames.BreadSelection, SceneNames.FriesCutting,
        SceneNames.BurgerTopping, SceneNames.MachineSelection, SceneNames.Drink, SceneNames.FinalMeal,
    ];

    public ProgressionRun()
    {
        for (var i = 0; i < OpenedScenes.Length; i++) Engine.Scenes.Register(OpenedScenes[i], 60 + i, static _ => { });
    }

    public int[] MenuPrices { get; set; } = Scenes.Shell.LevelPathLayout.level_amount_val();

    public SavedKeys Keys => new(Engine);

    /// <summary>Builds and starts a scene with the menu's tables published first.</summary>
    public void Build(SceneBuilder build, string name = TestScene, int index = 90)
    {
        Engine.Scenes.Register(name, index, e =>
        {
            var menu = e.CreateObject("Menu_Tables").AddComponent<MianScene_script>();
            menu.level_amount_val = MenuPrices;
            menu.Level_To_Load = Scenes.Shell.LevelPathLayout.Level_To_Load();
            build(e);
        });
        Host.Load(name);
        Host.StepFrames(2);
    }

    public T Find<T>(string name) where T : class
        => Engine.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on '" + name + "'");

    public void Tap(GameObject obj)
    {
        Host.Pointer.TapObject(Engine, obj);
        Host.StepFrames(3);
    }
}

/// <summary>Short reads and writes of the saved keys.</summary>
public sealed class SavedKeys(GameEngine engine)
{
    public int Coins { get => engine.Prefs.GetInt(saved_keys.TotalCoin); set => engine.Prefs.SetInt(saved_keys.TotalCoin, value); }
    public int LevelVal { get => engine.Prefs.GetInt(saved_keys.level_Val); set => engine.Prefs.SetInt(saved_keys.level_Val, value); }
    public int Perchsed { get => engine.Prefs.GetInt(saved_keys.isPerchsed); set => engine.Prefs.SetInt(saved_keys.isPerchsed, value); }
    public int LockLevel { get => engine.Prefs.GetInt(saved_keys.Lock_Level); set => engine.Prefs.SetInt(saved_keys.Lock_Level, value); }
}
