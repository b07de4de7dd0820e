/*
 * Tests the box that limits dragged items, first through the pure function `DragClamp.Apply` and
 * then through real drag handles on a `KitchenTable`. The function takes the maximum before the
 * minimum for each axis and sets z to 0 when it has to move the item. The handle tests press, drag
 * and release to show on which frame the limit takes hold and where the item ends up.
 */
using System.Numerics;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Components;

public sealed class ClampTests
{
    // Box: x in [-2, 2], y in [-1, 1]. Each row: start, expected.
    public static TheoryData<Vector3, Vector3> Box => new()
    {
        { new(0.5f, 0.5f, 3f), new(0.5f, 0.5f, 3f) },      // inside: untouched, z kept
        { new(0.5f, 4f, 3f), new(0.5f, 1f, 0f) },          // above
        { new(0.5f, -4f, 3f), new(0.5f, -1f, 0f) },        // below
        { new(5f, 0.5f, 3f), new(2f, 0.5f, 0f) },          // right
        { new(-5f, 0.5f, 3f), new(-2f, 0.5f, 0f) },        // left
        { new(5f, 4f, 3f), new(2f, 1f, 0f) },              // corner: both axes
        { new(2f, 1f, 3f), new(2f, 1f, 3f) },              // on the edge is inside
    };

    [Theory]
    [MemberData(nameof(Box))]
    public void The_clamp_keeps_the_item_in_its_box_and_any_clamp_puts_it_on_z_0(Vector3 start, Vector3 expected)
        => Assert.Equal(expected, DragClamp.Apply(start, 2f, -2f, 1f, -1f));

    /// <summary>
    /// The minimum is tested after the maximum and so has the last word: x goes from 0 to -3, then
    /// to 3, and y from 0 to -2, then to 2.
    /// </summary>
    [Fact]
    public void The_tests_run_top_bottom_right_left_so_an_inverted_box_ends_on_its_minimums()
        => Assert.Equal(new Vector3(3f, 2f, 0f), DragClamp.Apply(new Vector3(0f, 0f, 0f), max_x: -3f, min_x: 3f, max_y: -2f, min_y: 2f));

    [Fact]
    public void A_clamped_item_pressed_outside_its_box_jumps_in_on_the_first_drag_frame_and_stays_where_dropped()
    {
        using var table = new KitchenTable();
        var outside = new Vector3(4f, 3f, 2f);
        var top = table.Handle<Drag_Generic_Burger_Top>("Burger_Top", outside);
        (top.max_x, top.min_x, top.max_y, top.min_y) = (2f, -2f, 1f, -1f);
        // A marker value: the final assert shows that dragging this item leaves the shared old
        // position alone.
        GameManager.Instance.is_old_position = new Vector3(7, 7, 7);

        table.PressAt(outside);
        // The press itself doesn't move the item; the limit applies on the next held frame, even
        // though the finger stays still.
        Assert.Equal(outside, top.Transform.Position);
        table.HoldStill(1);
        Assert.Equal(new Vector3(2f, 1f, 0f), top.Transform.Position);

        table.DragTo(new Vector3(1.5f, 2.5f, 0f), 3); // x inside the box, y above it
        DragHandleTests.AssertNear(new Vector3(1.5f, 1f, 0f), top.Transform.Position);
        table.ReleaseAt(new Vector3(1.5f, 2.5f, 0f));
        DragHandleTests.AssertNear(new Vector3(1.5f, 1f, 0f), top.Transform.Position);
        Assert.Equal(new Vector3(7, 7, 7), GameManager.Instance.is_old_position);
    }

    [Fact]
    public void A_box_wider_than_the_screen_never_clamps_and_the_item_stays_exactly_where_released()
    {
        using var table = new KitchenTable();
        var start = new Vector3(0f, 0f, 4f);
        var top = table.Handle<Drag_Generic_Sandwich_Top_1>("Sandwich_Top", start);
        (top.max_x, top.min_x, top.max_y, top.min_y) = (100f, -100f, 100f, -100f);
        table.PressAt(start);
        table.DragTo(new Vector3(5f, -3f, 0f), 5);
        table.ReleaseAt(new Vector3(5f, -3f, 0f));
        DragHandleTests.AssertNear(new Vector3(5f, -3f, 4f), top.Transform.Position);
    }
}
