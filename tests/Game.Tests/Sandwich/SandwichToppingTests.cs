/*
 * Opens the sandwich topping scene directly and drives the table through its own methods, the grid
 * buttons and pointer taps. OpenTable puts bread and level into shared game state and then loads
 * the scene, which sets itself up from them; the tests read the result from the static table
 * instance. They cover the drawing order of fillings, the grids and bread of a level, banner and
 * price, and the bites that lead to the next button.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;
using PipKitchen.Game.Tests.Core;
using L = PipKitchen.Game.Scenes.Sandwich.ToppingLayout;

namespace PipKitchen.Game.Tests.Sandwich;

/// <summary>The sandwich table as the catalogue builds it: laying and deleting fillings, level setup, banner and bites.</summary>
public sealed class SandwichToppingTests : GameRun
{
    /// <summary>
    /// Bread and level must be set before Open, because the table reads them while it is set up.
    /// Levels count from 0, so the default of -1 means no level and leaves the level state
    /// untouched.
    /// </summary>
    private Sandwich_Topping_Main_1 OpenTable(int level = -1, int bread = 1)
    {
        GameManager.Instance._G_Bread = bread;
        if (level >= 0)
        {
            GameManager.Instance._G_Level_Scene = 1;
            level_selection.temp_level_value = level;
        }
        Open(SceneNames.SandwichTopping);
        return Sandwich_Topping_Main_1._inst!;
    }

    private static int OrderOf(GameObject piece) => piece.GetComponent<SpriteRenderer>()!.SortingOrder;

    [Fact]
    public void Three_taps_lay_three_copies_in_front_of_each_other_and_delete_takes_the_last()
    {
        var table = OpenTable();
        for (var i = 0; i < 3; i++) table.Vegetable_Active_F(2);
        Host.Step();
        Assert.Equal([6, 7, 8], table.Topping_List.ConvertAll(OrderOf));
        var last = table.Topping_List[2];
        table.RemoveLastItem();
        Host.Step();
        Assert.False(last.IsAlive());
        Assert.Equal([6, 7], table.Topping_List.ConvertAll(OrderOf));
        table.Cheese_Active_F(1);
        // Deleting the piece at 8 does not give its number back: the next filling gets 9,
        // whichever kind it is, so it still lies in front.
        Assert.Equal(9, OrderOf(table.Topping_List[^1]));
    }

    [Fact]
    public void Delete_with_nothing_laid_plays_no_sound_and_only_dims_the_buttons()
    {
        var table = OpenTable();
        var glow = table.Btn_Glow[0].GetComponent<SpriteRenderer>()!;
        // Switched on by hand, so that finding it off afterwards proves the delete call dimmed it.
        glow.Enabled = true;
        // Remembers how many clips were played so far, so sounds from opening the scene are not
        // taken for the bin.
        var played = Host.Audio.History.Count;
        table.RemoveLastItem();
        Host.Step();
        Assert.False(glow.Enabled);
        Assert.DoesNotContain(Host.Audio.History.Skip(played), p => p.Clip == "bin");
    }

    /// <summary>
    /// Bread 1 is white and 2 is brown. Levels 0 and 3 turn a chosen white into brown, while 1, 2
    /// and 17 leave it white. Levels 0 and 1 open the grid without meat, the others listed open the
    /// full one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, true, "Sandwich_Brown_Bottom")]
    [InlineData(1, 1, false, true, "Sandwich_White_Bottom")]
    [InlineData(2, 1, true, false, "Sandwich_White_Bottom")]
    [InlineData(3, 1, true, false, "Sandwich_Brown_Bottom")]
    [InlineData(14, 2, true, false, "Sandwich_Brown_Bottom")]
    [InlineData(17, 1, true, false, "Sandwich_White_Bottom")]
    public void A_level_sets_the_opening_grid_and_may_force_brown_bread(int level, int bread, bool full, bool withoutMeat, string bottom)
    {
        var table = OpenTable(level, bread);
        Assert.Equal(full, table.Full_Topping_Grid!.ActiveSelf);
        Assert.Equal(withoutMeat, table.Without_Meat_Topping_Grid!.ActiveSelf);
        Assert.Equal(bottom, table.Simple_Sandwich_Bottom!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_hand_shows_the_kind_buttons_until_one_is_chosen()
    {
        var table = OpenTable();
        Assert.True(table.Kind_Hint!.ActiveSelf);
        Engine.Find("Main_Grid")!.GetComponent<Main_Grid_Script>()!.Vegetable_Grid_Btn();
        Host.Step();
        Assert.False(table.Kind_Hint.ActiveSelf);
    }

    /// <summary>
    /// Levels count from 0 and the banner from 1, so 19 is the last with a text, "Level 20"; from
    /// 20 on both texts stay empty.
    /// </summary>
    [Theory]
    [InlineData(19, "Level 20")]
    [InlineData(20, "")]
    [InlineData(25, "")]
    public void The_banner_and_price_are_written_only_for_the_twenty_levels(int level, string banner)
    {
        var table = OpenTable(level);
        Assert.Equal(banner, table.Level_No_Text!.Content);
        if (banner.Length == 0) Assert.Equal("", table.Sell_Price_Text!.Content);
    }

    [Fact]
    public void The_price_tag_shows_only_in_a_level_that_pays()
    {
        Assert.False(OpenTable().Sell_Price_Tag!.ActiveSelf);
        // The main menu is opened to get at the level prices, and the first level with a price
        // above 0 is used, so the test does not depend on a particular table of amounts.
        Open(SceneNames.MainMenu);
        var paying = Array.FindIndex(MianScene_script.ins!.level_amount_val, p => p > 0);
        var table = OpenTable(paying);
        Host.AdvanceSeconds(0.5f);
        Assert.True(table.Sell_Price_Tag!.ActiveSelf);
        Assert.Equal(MianScene_script.ins!.level_amount_val[paying].ToString(System.Globalization.CultureInfo.InvariantCulture), table.Sell_Price_Text!.Content);
    }

    /// <summary>
    /// The numbers are grid indexes, and -1 stands for no variant.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(6, 1, 2)]
    [InlineData(8, 2, 1)]
    [InlineData(19, 0, 0)]
    [InlineData(2, -1, -1)]
    public void Kind_buttons_open_the_variant_of_the_level(int level, int vegetable, int cheese)
    {
        Assert.Equal(vegetable, SandwichLevelTables.VegetableGridOf(level));
        Assert.Equal(cheese, SandwichLevelTables.CheeseOrSauceGridOf(level));
        var table = OpenTable(level);
        Engine.Find("Main_Grid")!.GetComponent<Main_Grid_Script>()!.Cheese_Grid_Btn();
        // Just the grid at the level's index may be open. For level 2 the index is -1, which no e
        // equals, so all must stay closed.
        for (var e = 0; e < table.Cheese_Grid.Length; e++) Assert.Equal(e == cheese, table.Cheese_Grid[e].ActiveSelf);
    }

    [Fact]
    public void The_closed_sandwich_takes_bites_and_the_twentieth_brings_the_next_button_once()
    {
        var table = OpenTable();
        table.Vegetable_Active_F(1);
        // Gives the laid filling time to settle before OK is tapped; the next wait lets the
        // sandwich close and the eating state begin.
        Host.AdvanceSeconds(1f);
        Tap(L.OkButton);
        Host.AdvanceSeconds(1.5f);
        Assert.Equal(1, GameManager.Instance._G_Eat);
        var area = Engine.Find(L.EatArea)!;
        var next = Engine.Find(L.EatenNextButton)!;
        for (var i = 0; i < 19; i++) Host.Pointer.TapObject(Engine, area);
        Host.StepFrames(60);
        // After nineteen bites the button is still parked at x = 10; the twentieth brings it to 0.
        Assert.Equal(10f, next.Transform.LocalPosition.X, 2);
        Host.Pointer.TapObject(Engine, area);
        Host.AdvanceSeconds(2f);
        Assert.Equal(0f, next.Transform.LocalPosition.X, 2);
        // Moves the button to a place of its own, so that a second slide-in after the next bite
        // would show as a change from 3.
        next.Transform.LocalPosition = next.Transform.LocalPosition with { X = 3f };
        Host.Pointer.TapObject(Engine, area);
        Host.AdvanceSeconds(2f);
        Assert.Equal(3f, next.Transform.LocalPosition.X, 2);
        // One tagged object per tap, 19 + 1 + 1 = 21, so bites go on after the button has come.
        Assert.Equal(21, Engine.FindGameObjectsWithTag("Eat").Length);
    }
}
