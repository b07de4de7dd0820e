/*
 * Tests the table where fries are put in a box, sauced and eaten. OpenTable chooses the level and
 * opens the scene, TapStickIn adds sticks by touch, and StickLooks reads which sprites they wear.
 * Sticks are checked in two places, the generator's own list and the tagged objects in the scene,
 * so that one removed from just one of them is noticed. Grids count as open when their anchored X
 * is 0 and as parked when it is 1000 to one side.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Tests.Fries;

public sealed class FriesDecorationTests : FriesScene
{
    private Fries_Deco_Main Table => Fries_Deco_Main._inst!;
    private Fries_Generator_Prefabs Generator => Fries_Generator_Prefabs._inst!;
    private Vector3 Area => Get(L.Generator).Transform.Position;

    /// <summary>
    /// The level is set before the scene opens, because the table picks its starting grid and boxes
    /// from it. Null leaves the game's state as it is.
    /// </summary>
    private void OpenTable(int? level = null)
    {
        if (level is { } t)
        {
            GameManager.Instance._G_Level_Scene = 1;
            level_selection.temp_level_value = t;
        }
        Open(SceneNames.FriesDecoration);
        // Lets the opening grid finish sliding before anything is touched or measured.
        Host.AdvanceSeconds(2f);
    }

    /// <summary>
    /// Offsets the touch sideways from the generator's middle, in world units, so that several
    /// sticks need not land on one spot.
    /// </summary>
    private void TapStickIn(float dx = 0f)
    {
        Host.Pointer.Tap(Engine, Area + new Vector3(dx, 0f, 0f));
        Host.StepFrames(3);
    }

    /// <summary>
    /// Finds sticks by tag, so its length is also the number of sticks in the scene.
    /// </summary>
    private string[] StickLooks()
    {
        var sticks = Engine.FindGameObjectsWithTag(Topping_Collider_Fries.StickTag);
        var looks = new string[sticks.Length];
        for (var i = 0; i < sticks.Length; i++) looks[i] = sticks[i].GetComponent<SpriteRenderer>()!.Sprite!.Name;
        return looks;
    }

    [Fact]
    public void A_stick_let_go_inside_the_box_stays_and_one_let_go_outside_vanishes_without_the_delete_sound()
    {
        OpenTable();
        TapStickIn();
        Assert.Single(Generator.prefabs_List);
        Assert.Equal(1, Played("drag_1"));

        // This press puts in a second stick, which is dragged three units down and dropped
        // outside; the one left in the list is the first.
        Host.Pointer.PressAt(Engine, Area);
        Host.Pointer.DragTo(Engine, Area + new Vector3(0f, -3f, 0f), 10);
        Host.Pointer.Release();
        Host.StepFrames(14);

        Assert.Single(Generator.prefabs_List);
        Assert.Single(StickLooks());
        Assert.Equal(0, Played("bin"));
        Assert.True(Get(L.SauceButton).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(-1.1f)] // low on the box's front
    [InlineData(0.9f)]  // at its opening
    public void A_touch_anywhere_on_the_box_puts_a_stick_in_at_the_opening(float dy)
    {
        OpenTable();
        Host.Pointer.Tap(Engine, Area + new Vector3(0.2f, dy, 0f));
        Host.StepFrames(14);
        var stick = Assert.Single(Generator.prefabs_List);
        // The low touch at -1.1 must be lifted to the opening; 0.001 allows for float rounding.
        Assert.True(stick.Transform.Position.Y >= Generator.LowestStickY - 0.001f);
        Assert.Single(StickLooks());
    }

    [Fact]
    public void Delete_takes_the_newest_stick_with_its_sound_and_does_nothing_on_an_empty_box()
    {
        OpenTable();
        // With nothing in the box this must neither throw nor play the sound.
        Generator.RemoveLastItem();
        Assert.Equal(0, Played("bin"));

        TapStickIn(-0.4f);
        TapStickIn(0.4f);
        // Sticks are listed in the order they were put in, so the newest is the last entry.
        var newest = Generator.prefabs_List[^1];
        Generator.RemoveLastItem();
        Host.StepFrames(1);

        Assert.False(newest.IsAlive());
        Assert.Single(Generator.prefabs_List);
        Assert.Equal(1, Played("bin"));
    }

    [Fact]
    public void Every_third_stick_cheers_and_the_seventh_counts_as_the_first()
    {
        OpenTable();
        var counts = new int[7];
        for (var i = 0; i < counts.Length; i++)
        {
            // Seven touches run from -0.9 to 0.9 in steps of 0.3, each on a different place.
            TapStickIn(-0.9f + 0.3f * i);
            counts[i] = Table.Part_Count;
        }
        // Part_Count starts over at the sixth stick, which reads 0, so the seventh reads 1 again.
        Assert.Equal([1, 2, 3, 4, 5, 0, 1], counts);
    }

    /// <summary>
    /// Each row gives the level, the grid open at the start (null for neither), the index of the
    /// box already standing there (-1 for none), the sauce grid offered, and whether the fallback
    /// branch writes its log line. Level 25 is the row that takes the fallback: no starting grid,
    /// yet the full sauce choice.
    /// </summary>
    [Theory]
    [InlineData(2, "Fries_grid", 0, "Souce_Grid_1st", false)]
    [InlineData(4, "Fries_grid", 2, "Souce_Grid_2nd", false)]
    [InlineData(9, "Box_Grid", -1, "Souce_Grid_1st", false)]
    [InlineData(11, "Box_Grid", -1, "Souce_Grid_2nd", false)]
    [InlineData(18, "Box_Grid", -1, "Souce_Grid_Full", false)]
    [InlineData(25, null, -1, "Souce_Grid_Full", true)]
    public void Each_level_opens_its_grid_and_offers_its_sauces(int t, string? startGrid, int presetBox, string sauceGrid, bool elseLogged)
    {
        OpenTable(t);
        // Starting grids wait at -1000 and sauce grids at +1000, so a grid that was never moved is
        // told from an open one.
        foreach (var grid in (string[])["Box_Grid", "Fries_grid"])
            Assert.Equal(grid == startGrid ? 0f : -1000f, Get(grid).RectTransform!.AnchoredPosition.X, 1);
        for (var i = 0; i < Table.Box_Active.Length; i++) Assert.Equal(i == presetBox, Table.Box_Active[i].ActiveSelf);

        Table.Souce_Btn_();
        Host.AdvanceSeconds(2f);
        foreach (var grid in L.SauceGrids)
            Assert.Equal(grid == sauceGrid ? 0f : 1000f, Get(grid).RectTransform!.AnchoredPosition.X, 1);
        Assert.Equal(elseLogged, Engine.Log.Contains("Enter Fries Else"));
    }

    [Fact]
    public void A_second_sauce_dresses_every_stick_again_and_sauced_sticks_can_be_eaten()
    {
        OpenTable();
        for (var i = 0; i < 3; i++) TapStickIn(-0.6f + 0.6f * i);
        // Read before any sauce is chosen: sticks cannot be eaten yet.
        Assert.Equal(0, GameManager.Instance._G_Eat);

        Table.Souce_Btn_Grid(1);
        Assert.All(StickLooks(), look => Assert.Equal("Fries_Stick_Ketchup", look));
        // The second sauce must replace the first on all three sticks, not just dress those added
        // since.
        Table.Souce_Btn_Grid(4);
        Assert.All(StickLooks(), look => Assert.Equal("Fries_Stick_Bbq", look));

        var stick = Generator.prefabs_List[0];
        Host.Pointer.TapObject(Engine, stick);
        Host.StepFrames(3);
        // An eaten stick keeps its components but is hidden, and its collider shrinks to nothing
        // so that it takes no more touches.
        Assert.False(stick.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(Vector3.Zero, stick.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(1, Played("crunch"));
    }
}
