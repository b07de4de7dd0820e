/*
 * Looks the chosen level up in SandwichLevelTables as the scene starts and applies the answers to
 * the sandwich table, first the topping grid and then the bread. Both steps reach the table
 * through the static Sandwich_Topping_Main_1._inst, which is set in that class's own Start; while
 * it is null, neither step changes anything.
 */
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;

namespace PipKitchen.Game.Stations;

/// <summary>Sets the level's opening grid and bread look once the sandwich table has started in a level.</summary>
public sealed class Sandwich_Grid_On_Level_Vise : Behaviour
{
    protected override void Start()
    {
        Engine.Log.Info("level_selection.temp_level_value " + GameManager.Instance._G_Bread.ToString(CultureInfo.InvariantCulture));
        if (GameManager.Instance._G_Level_Scene != 1) return;
        Topping_Grid_On();
        Sandwich_On();
    }

    public void Topping_Grid_On()
    {
        var table = Sandwich_Topping_Main_1._inst;
        if (table is null) return;
        // AsBuilt has no case here, so level 2 leaves both grids as the scene has them.
        switch (SandwichLevelTables.OpeningGridOf(level_selection.temp_level_value))
        {
            case OpeningGrid.WithoutMeat:
                table.Without_Meat_Topping_Grid?.SetActive(true);
                table.Full_Topping_Grid?.SetActive(false);
                Engine.Log.Info("Enter 1st in topping grid function");
                break;
            case OpeningGrid.Full:
                table.Full_Topping_Grid?.SetActive(true);
                table.Without_Meat_Topping_Grid?.SetActive(false);
                break;
        }
    }

    public void Sandwich_On()
    {
        Engine.Log.Info("Enter1st in function");
        // Level 3 goes on to the brown look, for example, while level 4 returns here and keeps its
        // bread.
        if (!SandwichLevelTables.ForcesBrownBread(level_selection.temp_level_value)) return;
        Sandwich_Topping_Main_1._inst?.Brown_Look();
        Engine.Log.Info("Enter");
    }
}
