/*
 * Checks what individual handles add to plain dragging: sorting order, shape, sprite, tilt,
 * limits, bite marks and turning. Each test builds one item on a KitchenTable, sets the fields or
 * tag its handle reads, and then presses, holds and releases through the scripted pointer. Values
 * are read between those steps because many of them differ while held and after the release. Look
 * supplies sprite carriers, while Round, CountNamed and IndexOf make positions, objects and log
 * lines easy to compare.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Tests.Components;

public sealed class HandleAdditionsTests
{
    /// <summary>
    /// The common start and press point. Pressing at the item's centre makes the grip offset zero,
    /// so the item's x and y follow the pointer's directly.
    /// </summary>
    private static readonly Vector3 At = new(-1f, 0.5f, 0f);

    // Handle, item tag, sorting order while held, sorting order after the release (the item starts at 5).
    public static TheoryData<Type, string, int, int> SortingOrders => new()
    {
        { typeof(Petty_Fry_Burger_Drag), "ready", 30, 12 },
        { typeof(Petty_Fry_Burger_Drag), "Untagged", 5, 5 },
        { typeof(Dough_Making_Burger_Drag), "drag_meat", 16, 10 },
        { typeof(Dough_Making_Burger_Drag), "ready", 5, 5 },
        { typeof(Drag_Ready_Toaster_SWTalmoSandwich), "Untagged", 20, 7 },
        { typeof(Drag), "ready", 5, 5 },
    };

    [Theory]
    [MemberData(nameof(SortingOrders))]
    public void Held_items_come_to_the_front_by_their_tag(Type handleType, string tag, int held, int after)
    {
        using var table = new KitchenTable();
        var item = table.Item("Item", At);
        item.Tag = tag;
        var renderer = item.GetComponent<SpriteRenderer>()!;
        // 5 differs from every order a handle sets in the table, so the rows expecting 5 twice
        // prove that the handle left the order alone.
        renderer.SortingOrder = 5;
        var handle = item.AddComponent(handleType);
        // Only this handle takes its resting order from a field; the 7 here is the value its row
        // expects after the release.
        if (handle is Drag_Ready_Toaster_SWTalmoSandwich toast) toast.Order_layer_down = 7;
        table.PressAt(At);
        table.HoldStill(2);
        Assert.Equal(held, renderer.SortingOrder);
        table.ReleaseAt(At);
        Assert.Equal(after, renderer.SortingOrder);
    }

    [Fact]
    public void A_meat_ball_shrinks_while_held_and_takes_its_resting_shape_when_let_go()
    {
        using var table = new KitchenTable();
        var ball = table.Handle<Dough_Making_Burger_Drag>("Dough", At);
        ball.Tag = Dough_Making_Burger_Drag.MeatTag;
        table.PressAt(At);
        table.HoldStill(1);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), ball.Transform.LocalScale);
        table.ReleaseAt(At);
        // The resting shape is read one frame after the release frame, not in it.
        table.Host.Step();
        Assert.Equal(new Vector3(0.9f, 0.8f, 0f), ball.Transform.LocalScale);
    }

    // Bread chosen, sprite while held, sprite after the release ("plain" = unchanged).
    [Theory]
    [InlineData(1, "held_white", "rest_white")]
    [InlineData(2, "held_brown", "rest_brown")]
    [InlineData(0, "plain", "plain")]
    public void The_toast_shows_the_look_of_the_chosen_bread(int bread, string held, string after)
    {
        using var table = new KitchenTable();
        // The bread is chosen before the press, since it decides which pair of looks is used: 1
        // takes the white pair, 2 the brown one and 0 neither.
        GameManager.Instance._G_Bread = bread;
        // The item's name is also its sprite's name, so "plain" in the data means the sprite it
        // was built with.
        var toast = table.Handle<Drag_Ready_Toaster_SWTalmoSandwich>("plain", At);
        toast.Toaster_Change = Look(table, "held_white");
        toast.Toaster_Change_Brown = Look(table, "held_brown");
        toast.Current_Sprite = Look(table, "rest_white");
        toast.Current_Sprite_Brown = Look(table, "rest_brown");
        var renderer = toast.GetComponent<SpriteRenderer>()!;
        table.PressAt(At);
        Assert.Equal(held, renderer.Sprite!.Name);
        table.ReleaseAt(At);
        Assert.Equal(after, renderer.Sprite!.Name);
    }

    [Fact]
    public void A_raw_slice_shows_its_held_look_and_gets_its_own_back()
    {
        using var table = new KitchenTable();
        var slice = table.Handle<Drag_Toaster_SWTalmoSandwich>("Slice", At);
        slice.Toaster_Change = Look(table, "held");
        slice.Current_Sprite = Look(table, "rest");
        table.PressAt(At);
        Assert.Equal("held", slice.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        table.ReleaseAt(At);
        // What comes back is the sprite of Current_Sprite, "rest", and not the "Slice" sprite the
        // item was built with.
        Assert.Equal("rest", slice.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_beater_hides_its_hand_tilts_when_picked_up_and_stays_clamped_where_dropped()
    {
        using var table = new KitchenTable();
        var beater = table.Handle<Drag_Generic_Beater>("Beater", At);
        (beater.max_x, beater.min_x, beater.max_y, beater.min_y) = (0f, -2f, 1f, -1f);
        beater.Hand_Beater = table.Engine.CreateObject("Hand_Beater");
        GameManager.Instance.is_old_position = new Vector3(9, 9, 9);

        table.PressAt(At);
        Assert.False(beater.Hand_Beater.ActiveSelf);
        table.DragTo(new Vector3(3f, 0.5f, 0f), 6);
        // The extra held frames give the tilt time to reach its full 36 degrees and show that it
        // then goes no further.
        table.HoldStill(40);
        Assert.Equal(36f, beater.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), beater.Transform.Position);
        table.ReleaseAt(new Vector3(3f, 0.5f, 0f));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), beater.Transform.Position);
        // A handle that does not snap back must leave the shared return position alone, so the
        // marker value is still there.
        Assert.Equal(new Vector3(9, 9, 9), GameManager.Instance.is_old_position);
    }

    [Theory]
    [InlineData(typeof(Generate_Item_Drag))]
    [InlineData(typeof(Generate_Item_Drag_Sandwich_1))]
    public void A_placed_topping_is_flagged_while_held_and_stays_where_dropped(Type handleType)
    {
        using var table = new KitchenTable();
        var item = table.Item("Topping", At);
        var handle = (StayWhereDroppedDragHandle)item.AddComponent(handleType);
        GameManager.Instance.is_old_position = new Vector3(9, 9, 9);
        table.PressAt(At);
        Assert.True(handle.Drag);
        table.DragTo(new Vector3(2f, -1f, 0f), 4);
        table.ReleaseAt(new Vector3(2f, -1f, 0f));
        Assert.False(handle.Drag);
        DragHandleTests.AssertNear(new Vector3(2f, -1f, 0f), item.Transform.Position);
        Assert.Equal(new Vector3(9, 9, 9), GameManager.Instance.is_old_position);
        var lines = table.Engine.Log.Lines;
        // The log lines carry the flag's value after each change, so this also checks that it is
        // set on the press before it is cleared on the release.
        Assert.True(IndexOf(lines, "DownTrue") < IndexOf(lines, "UpFalse"));
    }

    [Fact]
    public void The_first_sandwich_topping_to_start_is_published_and_later_ones_leave_it()
    {
        using var table = new KitchenTable();
        var first = table.Handle<Generate_Item_Drag_Sandwich_1>("Topping_1", At);
        // The first topping must have started before the second exists, or the test would not show
        // which one wins.
        table.Host.Step();
        table.Handle<Generate_Item_Drag_Sandwich_1>("Topping_2", At);
        table.Host.Step();
        Assert.Same(first, Generate_Item_Drag_Sandwich_1._inst);
    }

    [Fact]
    public void dg_floats_in_front_with_its_tweens_paused_and_goes_home_when_let_go()
    {
        using var table = new KitchenTable();
        var home = new Vector3(1f, 1f, 0f);
        var item = table.Item("Toy", home);
        item.GetComponent<SpriteRenderer>()!.SortingOrder = 3;
        item.AddComponent<dg>();
        // A scale tween that is still running when the item is pressed. It has to pause while the
        // item is held and go on after the release.
        var grow = table.Engine.Tweens.Scale(item, 2f, 1f);
        table.Host.Step();

        table.PressAt(home);
        // Read after the press frame; five dragged frames later the scale must be exactly the
        // same, which proves the pause.
        var scaleAtPress = item.Transform.LocalScale;
        table.DragTo(new Vector3(-2f, -2f, 0f), 5);
        // The x and y follow the pointer, but z goes to -1, nearer to the camera at z -10, and the
        // order rises from 3 to 50.
        Assert.Equal(new Vector3(-2f, -2f, -1f), Round(item.Transform.Position));
        Assert.Equal(50, item.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(scaleAtPress, item.Transform.LocalScale);

        table.ReleaseAt(new Vector3(-2f, -2f, 0f));
        Assert.Equal(home, item.Transform.LocalPosition);
        Assert.Equal(3, item.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(grow.IsPlaying);
    }

    [Fact]
    public void dg2_moves_only_inside_the_lower_right_area()
    {
        using var table = new KitchenTable();
        var start = new Vector3(1f, -1f, 0f);
        // The item still makes the move that takes it out of the area and stays put only from then
        // on, so it ends at x -1 and not at the last point inside.
        var item = table.Handle<dg2>("Toy", start);
        table.Host.Step();
        table.PressAt(start);
        table.DragTo(new Vector3(2f, -2f, 0f), 2);
        Assert.Equal(new Vector3(2f, -2f, -1f), Round(item.Transform.Position));
        table.DragTo(new Vector3(-1f, -2f, 0f), 2);   // first frame moves it to x 0.5, the second to x -1 (outside)
        table.DragTo(new Vector3(-3f, -2f, 0f), 2);   // outside now: it stays
        Assert.Equal(new Vector3(-1f, -2f, -1f), Round(item.Transform.Position));
    }

    [Theory]
    [InlineData(0.5f, -1f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(2.4f, -1f, false)]
    [InlineData(-2.39f, -1.9f, true)]
    public void A_bite_inside_the_plate_plays_the_sound_and_leaves_a_mask_there(float x, float y, bool inside)
    {
        using var table = new KitchenTable();
        var sound = table.Engine.CreateObject(FinalScene.EatingSoundName).AddComponent<AudioSource>();
        sound.Clip = new AudioClip("bite", new float[100]);
        table.Engine.CreateObject(FinalScene.DepthMaskName).Transform.Position = new Vector3(5f, 3f, 0f);
        // The dish reaches 3 units each way from the centre, so all the tested points hit its
        // collider. What differs is only whether they fall inside the plate area.
        var dish = table.Item("Dish", Vector3.Zero, size: 6f);
        var eat = dish.AddComponent<EatScript>();
        var point = new Vector3(x, y, 0f);

        table.PressAt(point);
        table.DragTo(new Vector3(1f, 1f, 0f), 3);
        table.ReleaseAt(new Vector3(1f, 1f, 0f));

        Assert.Equal(Vector3.Zero, dish.Transform.Position);
        // The stored point has the pressed x and y with the camera's z of -10.
        Assert.Equal(new Vector3(x, y, -10f), Round(eat.offset));
        // The object made above counts as one, so a bite inside the plate gives two of that name
        // and one outside leaves the single one.
        var masks = CountNamed(table.Engine, FinalScene.DepthMaskName);
        Assert.Equal(inside ? 2 : 1, masks);
        Assert.Equal(inside, table.Host.Audio.History.Any(p => p.Clip == "bite"));
        var lines = table.Engine.Log.Lines;
        Assert.Equal(inside, lines.Contains("In To The Rect Start"));
        Assert.True(IndexOf(lines, "Rect Start") < IndexOf(lines, "Rect End"));
    }

    [Fact]
    public void Own_drag_SCript_leaves_the_item_where_it_is()
    {
        using var table = new KitchenTable();
        var item = table.Handle<Own_drag_SCript>("Still", At);
        // One counter serves all three events, so a single zero shows that none of them was
        // raised.
        var events = 0;
        item.ActionDownEvent += () => events++;
        item.ActionMoveEvent += () => events++;
        item.ActionUpEvent += () => events++;
        table.PressAt(At);
        table.DragTo(new Vector3(3f, 3f, 0f), 3);
        table.ReleaseAt(new Vector3(3f, 3f, 0f));
        Assert.Equal(At, item.Transform.Position);
        Assert.Equal(0, events);
    }

    [Fact]
    public void The_crank_handle_faces_the_pointer_only_while_held()
    {
        using var table = new KitchenTable();
        var crank = table.Handle<rotation_Drag>("Handle_Rotate", Vector3.Zero);
        // The crank is wired before its bar is replaced, so the bar made here is the one in use
        // during the turn.
        HandMincing.Wire(crank);
        crank.LoadingBar = table.Engine.CreateUIObject("Bar").AddComponent<Image>(); // the mincer's bar, so turning does not finish at once
        crank.LoadingBar.FillAmount = 0f;
        // The pointer hovers straight above without being pressed. Held, that would give 90° - 45°
        // = 45°, so an angle of 0 shows that hovering does nothing.
        table.Pointer.Enqueue(ScriptedPointer.ToScreen(table.Engine, new Vector3(0f, 2f, 0f)), down: false);
        table.Host.StepFrames(2);
        Assert.Equal(0f, crank.Transform.EulerAngles.Z, 2);

        table.PressAt(new Vector3(0.2f, 0.2f, 0f));   // straight up-right: 45° less the handle's 45°
        Assert.True(crank.IsRotating);
        Assert.Equal(0f, crank.Transform.EulerAngles.Z, 2);
        // This point is outside the 1 × 1 collider, yet the crank keeps following: once pressed,
        // it is held until the release.
        table.DragTo(new Vector3(0f, 2f, 0f), 1);
        Assert.Equal(45f, crank.Transform.EulerAngles.Z, 2);
        table.ReleaseAt(new Vector3(0f, 2f, 0f));
        // A held crank would turn to 0° - 45° = -45° here; staying at 45 shows that the release
        // ended the turning.
        table.Pointer.Enqueue(ScriptedPointer.ToScreen(table.Engine, new Vector3(2f, 0f, 0f)), down: false);
        table.Host.StepFrames(2);
        Assert.False(crank.IsRotating);
        Assert.Equal(45f, crank.Transform.EulerAngles.Z, 2);
    }

    /// <summary>
    /// Makes an object that only carries a sprite for a handle to take over. It is inactive, and
    /// the sprite must be usable all the same.
    /// </summary>
    private static GameObject Look(KitchenTable table, string sprite)
    {
        var o = table.Engine.CreateObject("look_" + sprite);
        o.AddComponent<SpriteRenderer>().Sprite = new Sprite(sprite, 100, 100);
        o.SetActive(false);
        return o;
    }

    private static int CountNamed(GameEngine engine, string name) => engine.EnumerateAll().Count(o => o.Name == name);

    /// <summary>
    /// Gives the index of the first exact match. A line that is absent gets int.MaxValue and so
    /// sorts after every line that is present.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> lines, string line)
    {
        for (var i = 0; i < lines.Count; i++) if (lines[i] == line) return i;
        return int.MaxValue;
    }

    /// <summary>
    /// Rounds to three decimals so that positions worked out from the pointer can be compared with
    /// exact vectors.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
