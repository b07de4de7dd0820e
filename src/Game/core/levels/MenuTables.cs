using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The main menu's level tables as later scenes read them: the menu of the last visit keeps them readable
/// after it closed. Past the last level nothing is owed.
/// </summary>
public static class MenuTables
{
    /// <summary>The menu's price table (empty before any menu was seen).</summary>
    public static int[] Prices => MianScene_script.ins?.level_amount_val ?? [];

    /// <summary>Price of a level in the menu's table; 0 past its end or before any menu was seen.</summary>
    public static int PriceOf(int level) => LevelTable.Entry(MianScene_script.ins?.level_amount_val, level);

    /// <summary>Opens the scene of <see cref="level_selection.temp_level_value"/>, or the menu after the last level.</summary>
    public static void LoadLevelAfterTask(GameEngine engine)
    {
        if (MianScene_script.ins is { } menu) menu.Load_level_OnTaskCompelete();
        else engine.Scenes.Load(SceneNames.MainMenu);
    }
}
