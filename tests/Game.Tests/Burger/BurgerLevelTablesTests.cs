/*
 * Pins sample rows of the burger level tables, including levels outside them.
 */
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Tests.Burger;

public class BurgerLevelTablesTests
{
    /// <summary>
    /// A bun of -1 means no preset, which is not the same as showing the grid: level 19 gives -1
    /// with the grid, level 20 gives -1 without it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(4, 4, false)]
    [InlineData(5, -1, true)]
    [InlineData(9, 0, false)]
    [InlineData(17, -1, true)]
    [InlineData(18, 2, false)]
    [InlineData(19, -1, true)]
    [InlineData(20, -1, false)]
    [InlineData(-1, -1, false)]
    public void Each_level_presets_a_bun_or_opens_the_bun_grid_and_levels_past_the_table_set_nothing(int level, int bun, bool grid)
    {
        Assert.Equal(bun, BurgerLevelTables.BunOf(level));
        Assert.Equal(grid, BurgerLevelTables.ShowsBunGrid(level));
    }

    /// <summary>
    /// Panel and second marker are separate answers: at level 1 Vegetable and Cheese both give
    /// panel 2, but the marker is logged for Cheese alone.
    /// </summary>
    [Theory]
    [InlineData(ToppingCategory.Vegetable, 0, 1, true)]
    [InlineData(ToppingCategory.Vegetable, 1, 2, false)]
    [InlineData(ToppingCategory.Cheese, 1, 2, true)]
    [InlineData(ToppingCategory.Ketchup, 3, 2, true)]
    [InlineData(ToppingCategory.Capsicum, 0, -1, false)]
    [InlineData(ToppingCategory.Capsicum, 3, 2, false)]
    [InlineData(ToppingCategory.Cheese, 4, 0, false)]
    [InlineData(ToppingCategory.Vegetable, 20, -1, false)]
    public void Category_panels_follow_the_level(ToppingCategory category, int level, int panel, bool secondMarker)
    {
        Assert.Equal(panel, BurgerLevelTables.PanelOf(category, level));
        Assert.Equal(secondMarker, BurgerLevelTables.LogsSecondMarker(category, level));
    }
}
