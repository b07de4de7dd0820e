using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Sets the level's bun and opening grid when the topping table starts in a level.</summary>
public sealed class Burger_On_Level_Vise : Behaviour
{
    public const string GridScrollerType = "Scroll_Item_Move_Verticle";

    protected override void Start()
    {
        var level = level_selection.temp_level_value;
        var table = Burger_Topping_Main._inst;
        if (GameManager.Instance._G_Level_Scene == 1 && table is not null && BurgerLevelTables.IsLevel(level)) Apply(table, level);
        Engine.Log.Info("level_selection.temp_level_value" + level.ToString(CultureInfo.InvariantCulture));
    }

    private void Apply(Burger_Topping_Main table, int level)
    {
        HideEmptyCategories(table, level);
        if (BurgerLevelTables.ShowsBunGrid(level))
        {
            if (table.Burger_Grid is not null) Engine.Tweens.MoveAnchoredX(table.Burger_Grid, 0f, 1.5f).SetEase(Ease.OutBounce);
            Invoke(nameof(Burger_Grid_Scroll), 1.5f);
            return;
        }
        var bun = BurgerLevelTables.BunOf(level);
        StationMoves.HideAll(table.Burger_Bottom);
        if (bun < table.Burger_Bottom.Length) StationMoves.Show(table.Burger_Bottom[bun]);
        StationMoves.Show(BurgerLevelTables.StartsWithoutMeat(level) ? table.Without_Meat_Topping_Grid : table.Full_Topping_Grid);
    }

    /// <summary>The bun grid has slid in: let it scroll and ask for a bun.</summary>
    public void Burger_Grid_Scroll()
    {
        var table = Burger_Topping_Main._inst;
        if (table?.Burger_Grid is { } grid)
            foreach (var b in grid.GetComponents<Behaviour>())
                if (b.GetType().Name == GridScrollerType) b.Enabled = true;
        table?.vo_Select_Burger?.Play();
    }

    /// <summary>The category buttons this level has no items for (the capsicum at the first two levels) are not offered.</summary>
    private static void HideEmptyCategories(Burger_Topping_Main table, int level)
    {
        foreach (var (category, name) in CategoryButtons)
        {
            if (BurgerLevelTables.PanelOf(category, level) >= 0) continue;
            foreach (var grid in new[] { table.Full_Topping_Grid, table.Without_Meat_Topping_Grid })
                if (grid?.Transform.Find(name) is { } button) button.GameObject.SetActive(false);
        }
    }

    /// <summary>The category buttons of the topping grids that open a level's item panel.</summary>
    public static readonly (ToppingCategory Category, string Name)[] CategoryButtons =
    [
        (ToppingCategory.Vegetable, "Category_Vegetable"), (ToppingCategory.Cheese, "Category_Cheese"),
        (ToppingCategory.Capsicum, "Category_Capsicum"), (ToppingCategory.Ketchup, "Category_Sauce"),
    ];
}
