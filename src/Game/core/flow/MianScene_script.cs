using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The main menu's way into the game: the level path (Play), order mode (Orders) and the next level
/// after a finished one. Its level scene list and price table stay readable through <see cref="ins"/>
/// after the menu has closed.
/// </summary>
[ProcessWideState]
public sealed class MianScene_script : Behaviour
{
    public const int OrderModeFromLevel = 15;

    /// <summary>The menu of the last menu visit.</summary>
    public static MianScene_script? ins;

    /// <summary>First scene of each level index 0..19.</summary>
    public string[] Level_To_Load = [];

    /// <summary>Coin price of each level (and the reward for selling that level's dish).</summary>
    public int[] level_amount_val = [];

    /// <summary>The panel carrying the loading screen.</summary>
    public GameObject? Loading_Panel;

    protected override void Start()
    {
        ins = this;
        // No meal goes on past the main menu.
        MealChain.ClearCarriedDishes(Engine);
        var gm = GameManager.Instance;
        gm._G_Random_Scene = Engine.Random.Range(1, 4);
        Engine.Log.Info("Rand_No" + gm._G_Random_Scene.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Play: the first level on the very first play, the level selection after that.</summary>
    public void Play_scene()
    {
        GameManager.Instance._G_Level_Scene = 1;
        // The level path is played now, not the burger levels.
        Level_Selection.temp_level_No = 0;
        if (Engine.Prefs.GetInt(saved_keys.level_Val) != 0)
        {
            OpenThroughLoadingScreen(SceneNames.LevelPath);
            return;
        }
        StartFirstLevel();
    }

    /// <summary>Orders: a customer order from level 15 on; before that the order scene only shows its notice.</summary>
    public void order_Mode()
    {
        var gm = GameManager.Instance;
        var v = Engine.Prefs.GetInt(saved_keys.level_Val);
        if (v < OrderModeFromLevel)
        {
            gm._G_Level_Scene = 1;
            if (v == 0) { StartFirstLevel(); return; }
        }
        else
        {
            gm._G_Order_Mode = 1;
        }
        Engine.Scenes.Load(gm._G_Random_Scene == 3 ? SceneNames.OrderFries : SceneNames.OrderSandwich);
    }

    /// <summary>The next level after a finished one, or the menu once the last level is done.</summary>
    public void Load_level_OnTaskCompelete()
    {
        GameManager.Instance._G_Level_Scene = 1;
        var i = level_selection.temp_level_value;
        if (i < LevelTable.Count && (uint)i < (uint)Level_To_Load.Length)
        {
            PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Started, i);
            Engine.Scenes.Load(Level_To_Load[i]);
        }
        else Engine.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>The maker's page in the store.</summary>
    public void MoreGames()
    {
        if (GameServices.Of(Engine) is { } services) services.OpenLink(services.Settings.Links.DeveloperPage);
    }

    private void StartFirstLevel()
    {
        level_selection.temp_level_value = 0;
        Level_Selection.temp_level_No = 0;
        PlayJournal.Of(Engine).Level(LevelTrack.Path, LevelMove.Started, 0);
        GameManager.Instance.Level_Text = 1;
        if (Level_To_Load.Length == 0) { Engine.Log.Error("main menu has no level scenes"); return; }
        OpenThroughLoadingScreen(Level_To_Load[0]);
    }

    private void OpenThroughLoadingScreen(string scene)
    {
        if (Loading_Panel is null) { Engine.Scenes.Load(scene); return; }
        Loading_Panel.SetActive(true);
        LoadingHandeler_ZUN.sceneName = scene;
        if (Loading_Panel.GetComponent<LoadingHandeler_ZUN>() is { } handler) handler.Enabled = true;
    }

    internal static void ResetStatics() => ins = null;
}
