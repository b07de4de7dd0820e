using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>
/// The topping kind buttons (meat, vegetables, cheese, sauce): each closes the open grid and opens its own,
/// in a level the variant that level offers (a level that offers none leaves the grids closed).
/// </summary>
public sealed class Main_Grid_Script : Behaviour
{
    public void Meat_Grid()
    {
        var table = Open(0);
        StationMoves.Show(table?.Meat_Grid);
    }

    public void Vegetable_Grid_Btn()
    {
        Engine.Log.Info("hmm");
        var table = Open(6);
        var e = Variant(SandwichLevelTables.VegetableGridOf);
        if (e is 1 or 2) Engine.Log.Info("hmm2");
        ShowVariant(table?.Vegetable_Grid, e);
    }

    public void Cheese_Grid_Btn()
    {
        var table = Open(5);
        Engine.Log.Info("hmm");
        ShowVariant(table?.Cheese_Grid, Variant(SandwichLevelTables.CheeseOrSauceGridOf));
    }

    public void Ketchup_Grid_Btn()
    {
        var table = Open(4);
        Engine.Log.Info("hmm");
        ShowVariant(table?.Ketchup_Grid, Variant(SandwichLevelTables.CheeseOrSauceGridOf));
    }

    private static Sandwich_Topping_Main_1? Open(int cheer)
    {
        var table = Sandwich_Topping_Main_1._inst;
        table?.All_Pop_DeActive();
        StationMoves.Hide(table?.Kind_Hint);
        SandwichKit.Cheer?.Celebration_New_S(cheer);
        return table;
    }

    /// <summary>Outside the level path the first variant; in a level the one its table gives (-1: none).</summary>
    private static int Variant(Func<int, int> ofLevel)
        => GameManager.Instance._G_Level_Scene == 1 ? ofLevel(level_selection.temp_level_value) : 0;

    private static void ShowVariant(GameObject[]? grids, int e)
    {
        if (grids is not null && e >= 0 && e < grids.Length) StationMoves.Show(grids[e]);
    }
}
