/*
 * Plays the focus navigator through whole frames: scripted keys, pad, stick and mouse go in, and
 * the tests read the focus, the pointer state and what the small test components recorded. Scenes
 * are built by BuildTable, BuildCarry and BuildHold from boxes made by Thing; input must be queued
 * first and then stepped, which Press does in one call. Tappable counts taps, Carried follows the
 * pointer like a dragged item, and Pressable measures how long it is held. The sections cover
 * moving and selecting, carrying, holds and turns, and scanning with one switch.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Input;

/// <summary>Focus and select on a small table of things, played through scripted keys, pads and the mouse.</summary>
public sealed class FocusTests : IDisposable
{
    private sealed class Tappable : Behaviour
    {
        public int Taps;
        protected internal override void OnPointerUpAsButton() => Taps++;
    }

    /// <summary>A carried item as the game's are: it follows the finger and jumps home unless let go over the zone.</summary>
    private sealed class Carried : Behaviour, IFocusKind
    {
        /// <summary>
        /// Must be set before the item is let go, as OnPointerUp uses it unchecked; BuildCarry does
        /// this while it builds the scene.
        /// </summary>
        public GameObject? Zone;
        public Vector3 Home;
        public bool Placed;
        public FocusKind FocusKind => FocusKind.Carry;
        /// <summary>
        /// Remembers the place before any drag moves the item, so the jump home is exact and not
        /// off by the lift.
        /// </summary>
        protected internal override void OnPointerDown() => Home = Transform.Position;
        protected internal override void OnPointerDrag() => Transform.Position = new Vector3(Engine.Input.WorldPosition.X, Engine.Input.WorldPosition.Y, 0);
        protected internal override void OnPointerUp()
        {
            var p = Transform.Position;
            // Tests the item's centre against the zone's box, so overlapping the edge is not
            // enough to count as placed.
            Placed = Zone!.GetComponent<BoxCollider>()!.ContainsWorldPoint(new Vector2(p.X, p.Y));
            if (!Placed) Transform.Position = Home;
        }
    }

    private sealed class Pressable : Behaviour
    {
        public bool Down;
        public int HeldFrames;
        protected internal override void OnPointerDown() => Down = true;
        protected internal override void OnPointerUp() => Down = false;
        /// <summary>
        /// Counting in Update gives the length of the hold in frames and also shows that the count
        /// stops after release.
        /// </summary>
        protected internal override void Update() { if (Down) HeldFrames++; }
    }

    private readonly HeadlessHost _host = new();
    private GameEngine Engine => _host.Engine;
    private FocusNavigator Focus => _host.Engine.Focus;
    private ScriptedControls Controls => _host.Controls;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The collider is what makes a thing reachable by the pointer and the focus; size is the side
    /// of its square in world units.
    /// </summary>
    private static GameObject Thing(GameEngine e, string name, float x, float y, float size = 1f)
    {
        var obj = e.CreateObject(name);
        obj.Transform.Position = new Vector3(x, y, 0);
        obj.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1f);
        return obj;
    }

    /// <summary>Three things in a top row, one below on the left, and one below on the right hidden under a cover.</summary>
    private void BuildTable()
    {
        Engine.Scenes.Register("table", 0, e =>
        {
            Thing(e, "A", -4f, 2f).AddComponent<Tappable>();
            Thing(e, "B", 0f, 2f).AddComponent<Tappable>();
            Thing(e, "C", 4f, 2f).AddComponent<Tappable>();
            Thing(e, "D", -4f, -2f).AddComponent<Tappable>();
            Thing(e, "Hidden", 4f, -2f).AddComponent<Tappable>();
            // A 2 × 2 box over the same centre hides the 1 × 1 Hidden completely, so the focus
            // must skip Hidden and stop at Cover.
            Thing(e, "Cover", 4f, -2f, 2f).AddComponent<Tappable>();
        });
        _host.Load("table");
    }

    /// <summary>
    /// Two frames give the queued press time to be read and let go, so that the next Press counts
    /// as a new one.
    /// </summary>
    private void Press(Key key) { Controls.PressKey(key); _host.StepFrames(2); }
    private void Press(PadButton button) { Controls.PressButton(button); _host.StepFrames(2); }
    private string? Focused => Focus.Current?.Name;

    [Fact]
    public void Tab_goes_round_in_reading_order_past_covered_things_and_shift_tab_goes_back()
    {
        BuildTable();
        var seen = new List<string?>();
        for (var i = 0; i < 6; i++) { Press(Key.Tab); seen.Add(Focused); }
        // Rows go from top to bottom and each from left to right; the sixth Tab wraps round to A.
        Assert.Equal(["A", "B", "C", "D", "Cover", "A"], seen);
        Controls.PressShiftTab();
        _host.StepFrames(2);
        // Going back from the first thing wraps to the last, which is Cover.
        Assert.Equal("Cover", Focused);
        Assert.True(Focus.RingShown);
    }

    [Fact]
    public void Playing_with_keys_the_ring_finds_the_first_thing_by_itself_and_not_with_the_pointer()
    {
        BuildTable();
        _host.AdvanceSeconds(1f);
        // In the mode the navigator starts with, waiting alone shows no focus; it takes the change
        // to keyboard mode below.
        Assert.Null(Focus.Current);
        Focus.Mode = FocusMode.Keyboard;
        _host.AdvanceSeconds(0.6f);
        Assert.Equal("A", Focused);
        Assert.True(Focus.RingShown);
    }

    [Theory]
    [InlineData(Key.Right, "B")]
    [InlineData(Key.Down, "D")]
    [InlineData(Key.Left, "A")]
    [InlineData(Key.Up, "A")]
    public void An_arrow_goes_to_the_nearest_thing_that_way_and_stays_when_there_is_none(Key arrow, string expected)
    {
        BuildTable();
        // The first Tab puts the focus on A at (-4, 2), the starting point for each arrow: B lies
        // to the right, D lies below, and there is nothing to the left or above, so A stays.
        Press(Key.Tab);
        Press(arrow);
        Assert.Equal(expected, Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Select_taps_the_focused_thing_through_the_pointer(Key select)
    {
        BuildTable();
        Press(Key.Tab);
        Press(Key.Right);
        Press(select);
        // The select goes through the pointer as a press and a release, so it needs a few more
        // frames before the tap is counted.
        _host.StepFrames(2);
        Assert.Equal(1, Engine.Find("B")!.GetComponent<Tappable>()!.Taps);
        // The tap must land on the focused B and leave A, which had the focus before, alone.
        Assert.Equal(0, Engine.Find("A")!.GetComponent<Tappable>()!.Taps);
    }

    [Fact]
    public void The_gamepad_moves_with_dpad_and_stick_once_per_push_and_selects_with_a()
    {
        BuildTable();
        Press(PadButton.DpadRight);
        Assert.Equal("A", Focused); // the first push only shows the ring on the first thing
        Press(PadButton.DpadRight);
        Assert.Equal("B", Focused);
        // The stick stays over for 20 frames, yet the focus moves one place, from B to C; it does
        // not repeat while the stick is held.
        Controls.PushStick(0.9f, 0f, frames: 20);
        _host.StepFrames(25);
        Assert.Equal("C", Focused);
        Press(PadButton.FaceDown);
        _host.StepFrames(2);
        Assert.Equal(1, Engine.Find("C")!.GetComponent<Tappable>()!.Taps);
    }

    // ------------------------------------------------------------------ carrying

    private Carried BuildCarry()
    {
        // Filled in by the scene's build callback, which has run by the time Load returns, so the
        // null-forgiving return below holds.
        Carried? item = null;
        Engine.Scenes.Register("carry", 0, e =>
        {
            var right = Thing(e, "Right_Zone", 3f, 0f, 2f);
            // A second place to put things down that is not the item's Zone, so a drop here must
            // count as missed.
            Thing(e, "Wrong_Zone", 0f, -2.5f, 1.5f);
            item = Thing(e, "Item", -3f, 0f).AddComponent<Carried>();
            item.Zone = right;
        });
        _host.Load("carry");
        return item!;
    }

    /// <summary>
    /// Performs a whole carry from pickup to drop, with enough frames for each movement to end. It
    /// expects the item to be the first thing Tab reaches, so the focus must be free and the item
    /// at its start.
    /// </summary>
    private void CarryTo(string zone)
    {
        Press(Key.Tab);
        Assert.Equal("Item", Focused);
        Press(Key.Enter);
        _host.StepFrames(10);
        Assert.True(Focus.IsCarrying);
        // While carrying, Tab goes through the places to put the item. The limit of three presses
        // makes a zone that cannot be reached fail at the check below and not loop forever.
        for (var i = 0; i < 3 && Focused != zone; i++) Press(Key.Tab);
        Assert.Equal(zone, Focused);
        _host.StepFrames(15);
        Press(Key.Enter);
        // Covers both the move to the zone and the release there; the checks after this call need
        // the pointer to be up already.
        _host.StepFrames(25);
    }

    [Fact]
    public void A_carried_item_lifts_waits_while_the_focus_looks_and_goes_where_it_is_put()
    {
        var item = BuildCarry();
        var start = item.Transform.Position;
        Press(Key.Tab);
        Press(Key.Enter);
        _host.StepFrames(10);
        // The rise is seen through the item's own drag handler, so it also proves that the pointer
        // is down and moving.
        Assert.True(item.Transform.Position.Y > start.Y + 0.1f, "the item should rise when picked up");
        var lifted = item.Transform.Position;
        Press(Key.Tab);
        _host.StepFrames(15);
        // Looking at a place does not take the item there: a zone that takes what touches it would grab it.
        Assert.Equal(lifted, item.Transform.Position);
        Press(Key.Escape); // not a select
        Assert.True(Focus.IsCarrying);
        var zone = Focus.Current!;
        // Selects by direct call and not by key, which shows that both ways lead to the same drop.
        Focus.Select();
        // Checked in two stages: after 12 frames the item has arrived at the zone, and after 13
        // more the pointer has been released.
        _host.StepFrames(12);
        Assert.True(Vector3.Distance(item.Transform.Position, zone.Transform.Position) < 0.05f, "the select takes the item to the focused zone");
        _host.StepFrames(13);
        Assert.False(Focus.IsCarrying);
        Assert.False(Engine.Input.IsDown);
    }

    [Fact]
    public void Put_in_the_right_zone_it_stays_and_from_a_wrong_one_it_snaps_back()
    {
        var item = BuildCarry();
        var home = item.Transform.Position;
        CarryTo("Wrong_Zone");
        Assert.False(item.Placed);
        // Exact equality holds because OnPointerUp puts back the position saved at the press, not
        // one worked out from the pointer.
        Assert.Equal(home, item.Transform.Position);

        // The second carry starts from the item's home again, so it also shows that a missed drop
        // leaves the navigator ready for a new pickup.
        CarryTo("Right_Zone");
        Assert.True(item.Placed);
        Assert.True(Vector3.Distance(item.Transform.Position, new Vector3(3f, 0f, 0f)) < 0.05f);
    }

    [Fact]
    public void An_arrow_with_no_zone_that_way_moves_the_carried_item_a_step()
    {
        var item = BuildCarry();
        Press(Key.Tab);
        Press(Key.Enter);
        _host.StepFrames(10);
        var lifted = item.Transform.Position;
        Press(Key.Up);
        _host.StepFrames(15);
        // No zone lies above the item, so the arrow nudges it and the focus is on nothing, not on
        // the zone looked at before.
        Assert.Null(Focus.Current);
        // One step is roughly 0.7 world units, measured from the lifted height so that the lift
        // itself is not counted.
        Assert.InRange(item.Transform.Position.Y - lifted.Y, 0.6f, 0.8f);
    }

    [Fact]
    public void With_two_click_carrying_a_click_picks_up_and_the_next_click_puts_down()
    {
        var item = BuildCarry();
        // Must be on before the first click, since it turns that click's release into a pickup
        // instead of a drop.
        Focus.TwoClickCarry = true;
        var pointer = _host.Pointer;
        pointer.TapObject(Engine, item.GameObject);
        _host.StepFrames(3);
        var zone = ScriptedPointer.ToScreen(Engine, new Vector3(3f, 0f, 0f));
        // Moves the mouse in ten even steps with its button up: the first is a tenth of the way
        // and the last, at 10 / 10, is exactly on the zone.
        for (var i = 1; i <= 10; i++) pointer.Enqueue(Vector2.Lerp(new Vector2(340, 360), zone, i / 10f), false);
        _host.StepFrames(12);
        // The real button is up by now, but the game must still see the pointer as down, or the
        // item would have jumped home.
        Assert.True(Engine.Input.IsDown, "the item is held between the clicks");
        pointer.TapScreen(zone);
        _host.StepFrames(4);
        Assert.False(Engine.Input.IsDown);
        Assert.True(item.Placed);
    }

    // ------------------------------------------------------------------ holds and turns

    private Pressable BuildHold(FocusKind kind)
    {
        Pressable? held = null;
        Engine.Scenes.Register("hold", 0, e =>
        {
            var obj = Thing(e, "Button", 0f, 0f);
            held = obj.AddComponent<Pressable>();
            // The hint tells the navigator how to treat the select; Pressable itself says nothing
            // about its kind.
            obj.AddComponent<FocusHint>().Kind = kind;
        });
        _host.Load("hold");
        // Leaves the focus on the button, so a test can go straight on to its select.
        Press(Key.Tab);
        return held!;
    }

    [Fact]
    public void A_hold_starts_with_one_select_and_ends_with_the_next()
    {
        var held = BuildHold(FocusKind.Hold);
        Press(Key.Enter);
        _host.StepFrames(120);
        Assert.True(held.Down);
        // The press steps 2 frames and 120 follow, so about 122 are expected; the range allows for
        // the frames it takes the press to arrive.
        Assert.InRange(held.HeldFrames, 118, 124);
        Press(Key.Space);
        // Read after the second select has been stepped, so any growth in the next 30 frames means
        // that the hold did not end.
        var frames = held.HeldFrames;
        _host.StepFrames(30);
        Assert.False(held.Down);
        Assert.Equal(frames, held.HeldFrames);
    }

    [Fact]
    public void A_hold_ends_by_itself_when_the_thing_stops_taking_presses()
    {
        var held = BuildHold(FocusKind.Hold);
        Press(Key.Enter);
        _host.StepFrames(10);
        // With its collider off the thing can no longer be hit, which must release the hold
        // without another select.
        held.GetComponent<BoxCollider>()!.Enabled = false;
        _host.StepFrames(3);
        Assert.False(held.Down);
        Assert.False(Focus.IsHolding);
    }

    [Fact]
    public void A_turn_goes_round_by_itself_while_held()
    {
        BuildHold(FocusKind.Turn);
        Press(Key.Enter);
        _host.StepFrames(2);
        // The button stands at the world origin, which is this point on the screen, so the turn
        // goes round it.
        var centre = new Vector2(640, 360);
        var angles = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            var d = Engine.Input.ScreenPosition - centre;
            // The pointer keeps about 70 pixels from the centre, give or take 5, so it circles and
            // does not drift or cut across.
            Assert.InRange(d.Length(), 65f, 75f);
            angles.Add(MathF.Atan2(d.Y, d.X));
        }
        Assert.True(Engine.Input.IsDown);
        // More than 30 different angles in 40 frames rule out a pointer that stands still or jumps
        // between a few points, while leaving room for repeats.
        Assert.True(angles.Distinct().Count() > 30, "the pointer should keep moving round");
    }

    // ------------------------------------------------------------------ one switch

    /// <summary>The table in switch mode, one scan step in: the first thing is highlighted.</summary>
    private void ScanTheTable(float pace)
    {
        BuildTable();
        Focus.Mode = FocusMode.Switch;
        Focus.ScanSeconds = pace;
        // The small extra of 0.05 s puts the clock just past the first scan step, so the tests
        // that follow know where in the step they are.
        _host.AdvanceSeconds(pace + 0.05f);
        Assert.Equal("A", Focused);
    }

    [Fact]
    public void The_scan_steps_at_the_set_pace_and_any_switch_but_escape_and_f11_selects()
    {
        ScanTheTable(2f);
        // The scan is 0.05 s into A's turn of 2 s: 1.9 s more makes 1.95 and stays on A, and a
        // further 0.2 s makes 2.15 and moves on to B.
        _host.AdvanceSeconds(1.9f);
        Assert.Equal("A", Focused);
        _host.AdvanceSeconds(0.2f);
        Assert.Equal("B", Focused);

        Press(Key.Escape);
        Press(Key.F11);
        // Escape and F11 keep their own meaning in switch mode, so neither may tap the highlighted
        // B.
        Assert.Equal(0, Engine.Find("B")!.GetComponent<Tappable>()!.Taps);
        Press(Key.Right); // any other key is the switch
        _host.StepFrames(2);
        Assert.Equal(1, Engine.Find("B")!.GetComponent<Tappable>()!.Taps);
    }

    [Fact]
    public void The_mouse_button_and_pad_buttons_are_switches_that_press_nothing_where_the_mouse_is()
    {
        ScanTheTable(1f);
        // The mouse is put over C while A is highlighted, so the tap counts show which of the two
        // the click went to.
        var c = ScriptedPointer.ToScreen(Engine, new Vector3(4f, 2f, 0f));
        _host.Pointer.TapScreen(c);
        _host.StepFrames(5);
        Assert.Equal(1, Engine.Find("A")!.GetComponent<Tappable>()!.Taps);
        Assert.Equal(0, Engine.Find("C")!.GetComponent<Tappable>()!.Taps);

        _host.AdvanceSeconds(1f);
        // Takes whichever thing the scan has reached and compares its taps before and after, so
        // the test does not depend on exact timing.
        var focused = Focus.Current!.GetComponent<Tappable>()!;
        var taps = focused.Taps;
        Press(PadButton.FaceRight);
        _host.StepFrames(2);
        Assert.Equal(taps + 1, focused.Taps);
    }

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(9f, 5f)]
    [InlineData(float.NaN, 2f)]
    public void The_scan_pace_stays_between_one_and_five_seconds(float asked, float kept)
    {
        // Values outside the range go to the nearer end, 0.2 to 1 and 9 to 5; NaN has no nearer
        // end and gives 2.
        Focus.ScanSeconds = asked;
        Assert.Equal(kept, Focus.ScanSeconds);
    }

    [Fact]
    public void Frames_with_the_ring_showing_and_nothing_pressed_allocate_nothing()
    {
        BuildTable();
        Focus.Mode = FocusMode.Keyboard;
        Press(Key.Tab);
        // These frames let one-time work finish, such as first calls and buffers that grow, so
        // that the measured frames show the steady state.
        _host.StepFrames(120);
        // The counter covers this thread alone, so work on other threads does not disturb the
        // result; the steps run on this one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(Focus.RingShown);
        Assert.True(allocated == 0, $"600 frames with the ring allocated {allocated} bytes");
    }
}
