using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The top bun is baked from the same bread as the bottom bun the burger stands on.</summary>
public sealed class TopBunTests : GameRun
{
    private void OpenLevel(int level)
    {
        Open(SceneNames.MainMenu);
        GameManager.Instance._G_Level_Scene = 1;
        level_selection.temp_level_value = level;
        Open(SceneNames.BurgerTopping);
        Host.AdvanceSeconds(3f);
    }

    private string TopLook() => Burger_Topping_Main._inst!.Burger_Top[0].GetComponent<SpriteRenderer>()!.Sprite!.Name;

    [Fact]
    public void Each_bun_picked_on_the_grid_gets_its_own_top()
    {
        OpenLevel(5);
        for (var n = ToppingMenu.Buns.Length; n >= 1; n--)
        {
            Tap(BurgerLayout.BunButton + n);
            Assert.Equal("Bun_Top_" + ToppingMenu.Buns[n - 1], TopLook());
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
