/*
 * Drives draggable items with a scripted pointer on a KitchenTable and then reads positions,
 * events and GameManager state. A test puts a handle on an item, presses, drags or holds for some
 * frames and releases. Each of those calls also runs its frames, so the counts in the asserts are
 * frame counts. The small handle and zone classes at the end supply cut steps with known timing
 * and a zone that swallows its item at once.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Components;

public sealed class DragHandleTests
{
    /// <summary>
    /// Start has a z of 5 while the pointer points use z 0, so a handle that took its z from the
    /// pointer would be caught. Grip lies (0.3, -0.2) off the item's centre, still inside its 1 × 1
    /// collider.
    /// </summary>
    private static readonly Vector3 Start = new(1f, 1f, 5f);
    private static readonly Vector3 Grip = new(1.3f, 0.8f, 0f);

    /// <summary>
    /// Every type here must derive from DragHandle, because the theory casts to it. PlainCutter
    /// brings in the cutting base class: its null cut step raises the move in the same frame, so it
    /// gives the same event list as the others.
    /// </summary>
    public static TheoryData<Type> SnapBackHandles =>
    [
        typeof(Drag), typeof(Bottle_Drag_Burger), typeof(Meat_Drag_Burger), typeof(Fries_Drag),
        typeof(Petty_Fry_Burger_Drag), typeof(Dough_Making_Burger_Drag), typeof(Drag_Rotate),
        typeof(Drag_Toaster_SWTalmoSandwich), typeof(Drag_Ready_Toaster_SWTalmoSandwich), typeof(PlainCutter),
    ];

    [Theory]
    [MemberData(nameof(SnapBackHandles))]
    public void A_carried_item_follows_at_its_grip_keeps_its_z_and_snaps_back_to_its_own_press_point(Type handleType)
    {
        using var table = new KitchenTable();
        var item = table.Item("Item", Start);
        var handle = (DragHandle)item.AddComponent(handleType);
        var notes = new List<string>();
        handle.ActionDownEvent += () => notes.Add("down");
        handle.ActionMoveEvent += () => notes.Add("move");
        handle.ActionUpEvent += () => notes.Add("up");

        table.PressAt(Grip);
        Assert.Equal(Start, GameManager.Instance.is_old_position);
        // The grip offset is Start minus Grip, (-0.3, 0.2), so a pointer at (3.3, -1.2) puts the
        // item at (3, -1).
        table.DragTo(new Vector3(3.3f, -1.2f, 0f), 4);
        AssertNear(new Vector3(3f, -1f, 5f), item.Transform.Position);

        table.HoldStill(3);
        AssertNear(new Vector3(3f, -1f, 5f), item.Transform.Position);
        // The press frame raises only "down". The 4 dragged and 3 still frames then raise one
        // "move" each, 7 in all.
        Assert.Equal(["down", "move", "move", "move", "move", "move", "move", "move"], notes);

        table.ReleaseAt(new Vector3(-4f, 2f, 0f));
        Assert.Equal(Start, item.Transform.Position);
        Assert.Equal("up", notes[^1]);
    }

    [Fact]
    public void The_snap_back_also_happens_after_a_zone_has_swallowed_the_item()
    {
        using var table = new KitchenTable();
        var bowl = table.Destination("Bowl", new Vector3(-3f, 0f, 0f));
        var item = table.Item("Bottle_1", Start);
        item.AddComponent<Bottle_Drag_Burger>();
        var zone = item.AddComponent<SwallowZone>();
        zone._Game_Object = "Bottle_1";
        zone._Col_Game_Object = "Bowl";

        table.PressAt(Start);
        table.DragTo(bowl.Transform.Position, 6);
        Assert.Equal(1, zone.Entries);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        Assert.False(item.GetComponent<BoxCollider>()!.Enabled);

        // The release must still reach the handle although the collider is off by now. It restores
        // the position only; the scale stays at 0.
        table.ReleaseAt(bowl.Transform.Position);
        Assert.Equal(Start, item.Transform.Position);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
    }

    [Fact]
    public void Drag_Rotate_turns_one_degree_every_held_frame_even_when_the_pointer_is_still()
    {
        using var table = new KitchenTable();
        var handle = table.Handle<Drag_Rotate>("Spinner", Start);
        table.PressAt(Start);
        Assert.True(handle.down);
        // Ten held frames at one degree each give -10, so the press frame itself adds no turn.
        table.HoldStill(10);
        Assert.Equal(-10f, handle.Transform.LocalEulerAngles.Z, 3);
        table.ReleaseAt(Start);
        Assert.False(handle.down);
    }

    [Fact]
    public void Notifications_are_multicast_can_be_removed_and_need_no_subscriber()
    {
        using var table = new KitchenTable();
        var handle = table.Handle<Drag>("Plain", Start);
        var a = 0;
        var b = 0;
        void First() => a++;
        void Second() => b++;
        handle.ActionDownEvent += First;
        handle.ActionDownEvent += Second;
        table.PressAt(Start);
        table.ReleaseAt(Start);
        handle.ActionDownEvent -= First;
        table.PressAt(Start);
        table.ReleaseAt(Start);
        handle.ActionDownEvent -= Second;
        table.PressAt(Start);
        table.ReleaseAt(Start);
        // First hears only the first press (1) and Second the first two (2). The third press has
        // no subscriber, which is why the exception count is checked too.
        Assert.Equal((1, 2), (a, b));
        Assert.Equal(0, table.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void An_item_whose_collider_is_off_cannot_be_picked_up()
    {
        using var table = new KitchenTable();
        var handle = table.Handle<Meat_Drag_Burger>("Meat", Start);
        handle.GetComponent<BoxCollider>()!.Enabled = false;
        // A marker value that no press in this test would store; finding it unchanged shows that
        // the press never reached the handle.
        GameManager.Instance.is_old_position = new Vector3(9, 9, 9);
        table.PressAt(Start);
        table.DragTo(Vector3.Zero, 3);
        table.ReleaseAt(Vector3.Zero);
        Assert.Equal(Start, handle.Transform.Position);
        Assert.Equal(new Vector3(9, 9, 9), GameManager.Instance.is_old_position);
    }

    [Fact]
    public void A_cut_step_that_waits_raises_the_move_only_when_its_routine_ends_and_one_that_does_not_raises_it_at_once()
    {
        using var table = new KitchenTable();
        var cutter = table.Handle<WaitingCutter>("Slice", Start);
        var moves = 0;
        cutter.ActionMoveEvent += () => moves++;
        table.PressAt(Start);
        table.HoldStill(3);                      // frames 1 and 3 finish at once, frame 2 waits half a second
        Assert.Equal(2, moves);
        AssertNear(Start, cutter.Transform.Position);
        // The waits overlap: frame 2 does not hold up the frames after it, and the wait begun by
        // frame 4 is still running at the end, or the total would be higher.
        table.HoldStill(30);
        Assert.Equal(2 + 15 + 1, moves);         // 15 of the 30 frames raise at once, and the wait of frame 2 has ended
    }

    [Fact]
    public void Frames_that_join_a_waiting_cut_start_nothing_and_hear_of_the_move_when_it_ends()
    {
        using var table = new KitchenTable();
        var cutter = table.Handle<JoiningCutter>("Slice", Start);
        var moves = 0;
        cutter.ActionMoveEvent += () => moves++;
        table.PressAt(Start);
        table.HoldStill(20);                     // the first frame starts the half-second wait, the rest join it
        Assert.Equal((0, 1), (moves, table.Engine.Routines.RunningCount));
        table.HoldStill(15);                     // it has ended, and the next frame started a new one
        // Joined frames add no moves of their own: one wait gives one move, however many frames
        // held on to it.
        Assert.Equal((1, 1), (moves, table.Engine.Routines.RunningCount));
    }

    /// <summary>
    /// The tolerance bounds the distance between the two points, not each axis. Dragged positions
    /// are built from pointer input, so exact equality would be too strict for them.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + " but was " + actual);
}

/// <summary>A cutting handle whose station step has nothing to do.</summary>
internal sealed class PlainCutter : CuttingDragHandle
{
    protected override System.Collections.IEnumerator? CutStep() => null;
}

/// <summary>A cutting handle whose station step waits half a second on every second frame.</summary>
internal sealed class WaitingCutter : CuttingDragHandle
{
    private int _frames;

    /// <summary>
    /// The count goes up before the test, so calls 1, 3 and 5 return null and finish at once, while
    /// calls 2, 4 and 6 each start a new wait.
    /// </summary>
    protected override System.Collections.IEnumerator? CutStep() => ++_frames % 2 == 0 ? HalfSecond() : null;

    internal static System.Collections.IEnumerator HalfSecond() { yield return Wait.Seconds(0.5f); }
}

/// <summary>A cutting handle whose station step waits half a second and lets later frames join that wait.</summary>
internal sealed class JoiningCutter : CuttingDragHandle
{
    /// <summary>
    /// A joined frame must return StillWaiting and not null, because null counts as a finished step
    /// and raises the move at once.
    /// </summary>
    protected override System.Collections.IEnumerator? CutStep() => CutWaiting ? StillWaiting : WaitingCutter.HalfSecond();
}

/// <summary>A zone that swallows its item the way the stations do: collider off, scale 0 at once.</summary>
internal sealed class SwallowZone : NamedTriggerZone
{
    public int Entries;

    /// <summary>
    /// This is an iterator, so its body runs when the routine is advanced, not when the method is
    /// called. With no wait inside, the whole body runs on the first advance.
    /// </summary>
    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        Entries++;
        GetComponent<BoxCollider>()!.Enabled = false;
        Transform.LocalScale = Vector3.Zero;
        yield break;
    }
}
