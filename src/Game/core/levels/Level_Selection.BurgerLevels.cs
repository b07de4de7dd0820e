using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The burger levels' selection screen (saved "Lock_Level"). Every level opens the burger table; level number n
/// is entry n − 1 of <see cref="Scene_Name"/>, both when it is tapped and when the next button moves on to it.
/// </summary>
[ProcessWideState]
public sealed class Level_Selection : Behaviour
{
    /// <summary>1-based number of the burger level being played.</summary>
    public static int temp_level_No;

    /// <summary>The screen of the first visit that found no live one.</summary>
    public static Level_Selection? inst;

    public GameObject[] Level_Numbers = [];
    public Sprite[] Change_Sprites = [];
    public GameObject[] Locks = [];
    public GameObject[] Coin_Btn = [];
    public int level_no;
    public string[] Scene_Name = [];

    /// <summary>Shown once all 20 burger levels are done.</summary>
    public GameObject? Finished_Badge;

    internal static void ResetStatics()
    {
        temp_level_No = 0;
        inst = null;
    }

    protected override void Start()
    {
        if (inst is null || !inst.IsAlive()) inst = this;
        var prefs = Engine.Prefs;
        var l = prefs.GetInt(saved_keys.Lock_Level);
        var v = prefs.GetInt(saved_keys.level_Val);
        var p = prefs.GetInt(saved_keys.isPerchsed);
        for (var j = 0; j <= Math.Min(l, Level_Numbers.Length - 1); j++)
        {
            Show(At(Coin_Btn, j), false);
            if (At(Level_Numbers, j)?.GetComponent<Button>() is { } button) { button.Enabled = true; button.Interactable = true; }
            if (At(Locks, j) is { } lockObj && lockObj.IsAlive())
            {
                // Switched off first, so a coin lock on it never starts and never switches the open level off.
                lockObj.SetActive(false);
                Engine.Destroy(lockObj);
            }
            if (At(Change_Sprites, j) is { } look && At(Level_Numbers, j)?.GetComponent<Image>() is { } image) image.Sprite = look;
        }
        Finished_Badge?.SetActive(l >= LevelTable.Count);
        Show(At(Coin_Btn, l), true);
        if (l <= LevelTable.Count - 2 && At(Level_Numbers, l + 1)?.GetComponent<Button>() is { } next) next.Enabled = true;
        // The coin badges follow the level path's price tag, not "Lock_Level".
        if (p == 1)
        {
            Show(At(Coin_Btn, v), true);
            if (At(Coin_Btn, v - 1) is { } older && older.IsAlive()) Engine.Destroy(older);
        }
        else Show(At(Coin_Btn, v), false);
    }

    /// <summary>A level button, with its 1-based number.</summary>
    public void Load_Level_F(int btn)
    {
        level_no = btn;
        temp_level_No = btn;
        Engine.Log.Info(" Level Selection level_no " + btn.ToString(CultureInfo.InvariantCulture));
        Start_Level(Engine, btn, Scene_Name);
    }

    /// <summary>The next button of a burger level.</summary>
    public void _Next_Btn_Cmp() => NextLevel(Engine);

    /// <summary>The selection button of a burger level.</summary>
    public void Selection_Btn() => RecordAndReturn(Engine);

    /// <summary>
    /// A burger level was completed: finishing the newest open one opens the next ("Lock_Level" + 1), whichever
    /// button the child presses afterwards; replaying an older one changes nothing.
    /// </summary>
    public static void RecordCompletion(GameEngine engine)
    {
        var index = temp_level_No - 1;
        if (index < 0) return;
        PlayJournal.Of(engine).Level(LevelTrack.Burger, LevelMove.Completed, index);
        var l = engine.Prefs.GetInt(saved_keys.Lock_Level);
        if (index >= l && l < LevelTable.Count) engine.Prefs.SetInt(saved_keys.Lock_Level, Math.Min(index + 1, LevelTable.Count));
        engine.Log.Info("Player Prefs Get Valu Selection Scene" + engine.Prefs.GetInt(saved_keys.Lock_Level).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Moves on to the burger level after the one just completed (always open by then), or home after the last.</summary>
    public static void NextLevel(GameEngine engine)
    {
        if (temp_level_No <= LevelTable.Count) temp_level_No++;
        var n = temp_level_No;
        if (n <= LevelTable.Count) Start_Level(engine, n, inst?.Scene_Name);
        else
        {
            temp_level_No = 0;
            engine.Scenes.Load(SceneNames.MainMenu);
        }
    }

    /// <summary>Back to the burger levels; the completion has already been counted.</summary>
    public static void RecordAndReturn(GameEngine engine) => engine.Scenes.Load(SceneNames.BurgerLevels);

    /// <summary>The menu's Burger button on a first play: burger level 1, with its own level index.</summary>
    public static void StartFirstLevel(GameEngine engine)
    {
        temp_level_No = 1;
        Start_Level(engine, 1, null);
    }

    // The burger table picks its level-wise content from the level index, so it follows the burger level.
    private static void Start_Level(GameEngine engine, int number, string[]? scenes)
    {
        var gm = GameManager.Instance;
        gm._G_Level_Scene = 1;
        gm.Level_Text = 1;
        level_selection.temp_level_value = number - 1;
        var i = number - 1;
        PlayJournal.Of(engine).Level(LevelTrack.Burger, LevelMove.Started, i);
        engine.Scenes.Load(scenes is not null && (uint)i < (uint)scenes.Length ? scenes[i] : SceneNames.BurgerTopping);
    }

    private static void Show(GameObject? obj, bool on)
    {
        if (obj is not null && obj.IsAlive()) obj.SetActive(on);
    }

    private static T? At<T>(T[] items, int i) where T : class => (uint)i < (uint)items.Length ? items[i] : null;
}
