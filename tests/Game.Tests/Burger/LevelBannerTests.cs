/*
 * Checks the level banner and the level's prices on the topping tables, from opening the scene to
 * the banner shrinking away. Most tests enter through `OpenLevel`, which puts the chosen level
 * into shared static state that the scene then works from. Time is advanced by hand, so the
 * asserts sample the banner's animation at chosen moments. The price tests compare the table and
 * `GameManager` with the array held by `MianScene_script`.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The level banner of the burger and sandwich tables, and the burger level's price on the pop-up.</summary>
public sealed class LevelBannerTests : GameRun
{
    /// <summary>
    /// The static values are written after the menu has opened and before the table does, so the
    /// table finds them when it starts. The level counts from zero: 4 is shown as "Level 5".
    /// </summary>
    private void OpenLevel(string scene, int level)
    {
        Open(SceneNames.MainMenu);
        GameManager.Instance._G_Level_Scene = 1;
        GameManager.Instance.Level_Text = 1;
        level_selection.temp_level_value = level;
        Open(scene);
    }

    [Theory]
    [InlineData(SceneNames.BurgerTopping, 4, "Level 5")]
    [InlineData(SceneNames.SandwichTopping, 19, "Level 20")]
    public void The_level_text_rides_on_its_plate_grows_on_screen_and_leaves(string scene, int level, string shown)
    {
        OpenLevel(scene, level);
        var plate = Engine.Find(LevelBannerPlate.PlateName)!;
        var text = plate.GetComponentInChildren<Text>()!;
        Assert.Equal(shown, text.Content);
        Assert.Same(plate.Transform, text.Transform.Parent);

        Host.AdvanceSeconds(1.6f);
        Assert.True(plate.Transform.LocalScale.X > 1.5f);
        var rt = plate.RectTransform!;
        // Half the plate's height as drawn, with its scale included: a plate 100 high at scale 2
        // reaches 100 above its anchor. The range check then holds the top edge inside a screen
        // running from -360 to 360.
        var halfHeight = rt.SizeDelta.Y * plate.Transform.LocalScale.Y / 2f;
        Assert.InRange(rt.AnchoredPosition.Y + halfHeight, -360f, 360f);

        Host.AdvanceSeconds(1.5f);
        // Z is copied from the plate itself, so the comparison demands zero for X and Y and leaves
        // Z free.
        Assert.Equal(Vector3.Zero with { Z = plate.Transform.LocalScale.Z }, plate.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1.2f)]
    public void A_tray_of_items_opened_during_the_level_banner_sends_the_banner_away(float after)
    {
        OpenLevel(SceneNames.BurgerTopping, 0);
        Host.AdvanceSeconds(after);
        // Takes the first category that can be found in the scene, so the test doesn't depend on
        // which buttons level 0 offers.
        var category = Burger_On_Level_Vise.CategoryButtons.Select(c => c.Name).First(n => Engine.Find(n) is not null);
        Tap(category);
        var plate = Engine.Find(LevelBannerPlate.PlateName)!;
        Host.AdvanceSeconds(0.2f);
        Assert.Contains(Burger_Topping_Main._inst!.All_Pop_Ups, p => p.ActiveInHierarchy);
        // Gone at once, and the entrance does not bring it back.
        for (var t = 0f; t < 3f; t += 0.25f)
        {
            // Twelve samples a quarter of a second apart cover the time in which the plate would
            // otherwise be growing and showing.
            Assert.Equal(0f, plate.Transform.LocalScale.X);
            Host.AdvanceSeconds(0.25f);
        }
    }

    [Fact]
    public void Outside_a_level_the_plate_never_shows()
    {
        Open(SceneNames.BurgerTopping);
        Host.AdvanceSeconds(2f);
        Assert.Equal(0f, Engine.Find(LevelBannerPlate.PlateName)!.Transform.LocalScale.X);
    }

    [Fact]
    public void A_burger_level_writes_its_price_on_the_pop_ups_sell_tag()
    {
        OpenLevel(SceneNames.BurgerTopping, 3);
        var price = MianScene_script.ins!.level_amount_val[3];
        var table = Burger_Topping_Main._inst!;
        var tag = table.Sell_Price_Text!;
        Assert.Contains(tag, table.Level_Complete_Pop_Up!.GetComponentsInChildren<Text>(includeInactive: true));
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), tag.Content);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(19)]
    public void A_burger_level_asks_the_following_levels_price_and_nothing_after_the_last(int level)
    {
        // A marker value: if opening the level never wrote the price, 777 would still stand and
        // the assert would fail.
        GameManager.Instance.price = 777;
        OpenLevel(SceneNames.BurgerTopping, level);
        var prices = MianScene_script.ins!.level_amount_val;
        // After the last level nothing is owed, so no price of an earlier level is left standing.
        Assert.Equal(level + 1 < prices.Length ? prices[level + 1] : 0, GameManager.Instance.price);
    }
}
