/*
 * Opens the topping scene and checks the chosen item's preview: drawn above its slot, and hidden
 * by the level complete pop-up.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The small preview of the chosen topping beside the burger, as the catalogue builds the table.</summary>
public sealed class ChosenItemPreviewTests : GameRun
{
    [Fact]
    public void The_chosen_item_sits_on_its_slot_and_goes_away_under_the_level_complete_pop_up()
    {
        Open(SceneNames.BurgerTopping);
        var table = Burger_Topping_Main._inst!;
        // Button numbers start at 1, so button 3 shows the item at index 2.
        table.Change_Sprite_Btn(3);
        Host.Step();
        var chosen = table.Change_Sprite[2];
        Assert.True(chosen.ActiveInHierarchy);
        // Single also demands exactly one renderer besides the item's own.
        var slot = chosen.GetComponentsInChildren<SpriteRenderer>().Single(r => r.GameObject != chosen);
        Assert.True(slot.SortingOrder < chosen.GetComponent<SpriteRenderer>()!.SortingOrder);

        table.Level_Complete_Pop_Up!.SetActive(true);
        Host.Step();
        Assert.False(chosen.ActiveInHierarchy);
    }
}
