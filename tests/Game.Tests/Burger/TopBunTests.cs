/*
 * Checks the topping table at chosen burger levels: the top bun's sprite, the category buttons and
 * the hand shown on the closed burger. The three test classes share the static `OpenLevel`, which
 * sets the level in static state between opening the menu and opening the table. The tests then
 * tap by object name and read the outcome from the table's single instance,
 * `Burger_Topping_Main._inst`.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The top bun is baked from the same bread as the bottom bun the burger stands on.</summary>
public sealed class TopBunTests : GameRun
{
    /// <summary>Burger level <paramref name="level"/>'s table, open and settled, as the burger levels' selection leaves it.</summary>
    internal static void OpenLevel(GameRun run, int level)
    {
        // The level must be set before the table opens, because the table sets itself up from it.
        // The 3 s at the end let the opening animations pass before a test starts tapping.
        run.Open(SceneNames.MainMenu);
        GameManager.Instance._G_Level_Scene = 1;
        level_selection.temp_level_value = level;
        run.Open(SceneNames.BurgerTopping);
        run.Host.AdvanceSeconds(3f);
    }

    private void OpenLevel(int level) => OpenLevel(this, level);

    private string TopLook() => Burger_Topping_Main._inst!.Burger_Top[0].GetComponent<SpriteRenderer>()!.Sprite!.Name;

    [Fact]
    public void Each_bun_picked_on_the_grid_gets_its_own_top()
    {
        OpenLevel(5);
        // Buttons count from 1 and the `Buns` array from 0, so button 1 belongs to `Buns[0]`. Each
        // tap replaces the bun picked just before, so the top has to follow a change and not just
        // a first choice.
        for (var n = ToppingMenuLayout.Buns.Length; n >= 1; n--)
        {
            Tap(BurgerLayout.BunButton + n);
            Assert.Equal("Bun_Top_" + ToppingMenuLayout.Buns[n - 1], TopLook());
        }
    }

    [Theory]
    [InlineData(2, "Bun_Top_Brioche")]
    [InlineData(3, "Bun_Top_Charcoal")]
    [InlineData(4, "Bun_Top_Berry")]
    public void A_level_that_sets_the_bun_sets_the_top_too(int level, string top)
    {
        OpenLevel(level);
        Assert.Equal(top, TopLook());
    }
}

/// <summary>At every burger level, each category button the table shows opens an item panel when tapped.</summary>
public sealed class CategoryButtonTests : GameRun
{
    /// <summary>
    /// The rows come from `LevelCount`, so a level added to the tables is tested without touching
    /// this list.
    /// </summary>
    public static TheoryData<int> Levels() { var d = new TheoryData<int>(); for (var i = 0; i < BurgerLevelTables.LevelCount; i++) d.Add(i); return d; }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_category_shown_opens_items(int level)
    {
        TopBunTests.OpenLevel(this, level);
        // Levels with a bun grid start by asking for a bun, so one is picked and confirmed before
        // the categories are tapped.
        if (BurgerLevelTables.ShowsBunGrid(level))
        {
            Tap(BurgerLayout.BunButton + 1);
            Host.AdvanceSeconds(2f);
            Tap(BurgerLayout.BunNext);
            Host.AdvanceSeconds(2f);
        }
        var table = Burger_Topping_Main._inst!;
        var shown = 0;
        foreach (var (_, name) in Burger_On_Level_Vise.CategoryButtons)
        {
            // A level need not offer every category; those it leaves out are skipped and not
            // counted.
            if (Engine.Find(name) is null) continue;
            shown++;
            Tap(name);
            Host.AdvanceSeconds(0.5f);
            Assert.True(table.All_Pop_Ups.Any(p => p.ActiveInHierarchy), "level " + level + ": " + name + " opened nothing");
        }
        // Without this minimum, a level where no button was found would pass with nothing tested.
        Assert.True(shown >= 3, "level " + level + " offers only " + shown + " categories");
    }
}

/// <summary>The top bun's hand shows once the burger is closed and leaves with the finished burger.</summary>
public sealed class TopBunHandTests : GameRun
{
    [Fact]
    public void The_top_bun_hand_goes_when_the_burger_is_done()
    {
        TopBunTests.OpenLevel(this, 0);
        var category = Burger_On_Level_Vise.CategoryButtons.Select(c => c.Name).First(n => Engine.Find(n) is not null);
        Tap(category);
        Host.AdvanceSeconds(0.5f);
        // Item buttons share a name prefix, so the first active match serves whatever the opened
        // category contains.
        var item = Engine.EnumerateActive().First(o => o.Name.StartsWith(BurgerLayout.ItemButton, StringComparison.Ordinal));
        Tap(item.Name);
        for (var i = 0; i < 3; i++) { Tap(BurgerLayout.ToppingArea); Host.AdvanceSeconds(0.3f); }
        Host.AdvanceSeconds(1f);
        Tap(BurgerLayout.OkButton);
        Host.AdvanceSeconds(1.5f);
        // The hand is kept in a variable while it is showing, so the same object can be checked
        // again after it has been hidden.
        var hand = Burger_Topping_Main._inst!.Hand_Burger!;
        Assert.True(hand.ActiveInHierarchy);

        Tap(BurgerLayout.DoneButton);
        Host.StepFrames(2);
        Assert.False(hand.ActiveInHierarchy);
    }
}
