/*
 * Plays the cooking stations without a pointer, moving a focus with scripted controls and
 * selecting what it rests on. The first tests press keys one at a time: TabTo moves the focus,
 * Press selects, and time is then advanced so the scene can react before it is checked. The last
 * test hands a whole station to AutoplayRunner with keyboard, gamepad or switch input. Selecting
 * works as a toggle for carrying and holding: one select starts it and the next ends it.
 */
using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Stations.Drink;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Access;

/// <summary>The stations played without a finger: keys, a gamepad or one switch, through the focus.</summary>
public sealed class FocusPlayTests(ITestOutputHelper output) : GameRun
{
    private ScriptedControls Controls => Host.Controls;
    private FocusNavigator Focus => Engine.Focus;

    /// <summary>
    /// Runs two frames after the key so that callers can read the focus straight away.
    /// </summary>
    private void Press(Key key) { Controls.PressKey(key); Host.StepFrames(2); }

    private void TabTo(string name)
    {
        // Presses nothing if the focus is already there, and gives up after 12 tabs so that a
        // missing stop fails the assert instead of looping for ever.
        for (var i = 0; i < 12 && Focus.Current?.Name != name; i++) Press(Key.Tab);
        Assert.Equal(name, Focus.Current?.Name);
    }

    /// <summary>The bread choice played with keys, then the toaster station it hands over to.</summary>
    private void OpenToasterByKeys()
    {
        Open(SceneNames.BreadSelection);
        // Lets the scene settle before the first Tab; the same is done after the toaster scene has
        // loaded.
        Host.AdvanceSeconds(1.5f);
        TabTo(Scenes.Sandwich.BreadSelectionSceneBuilder.WhiteButton);
        Press(Key.Enter);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.BreadMaking, 10f), "the toaster did not open");
        Host.AdvanceSeconds(2f);
    }

    [Fact]
    public void Tab_goes_through_the_toaster_station_in_reading_order()
    {
        OpenToasterByKeys();
        var seen = new List<string?>();
        for (var i = 0; i < 4; i++) { Press(Key.Tab); seen.Add(Focus.Current?.Name); }
        // The fourth Tab wraps round to the first stop. The plate and the toaster are not among
        // the stops while nothing is carried; the next test reaches them with a slice picked up.
        Assert.Equal(["Home_Btn", "Bread_1", "Bread_2", "Home_Btn"], seen);
        Assert.True(Focus.RingShown);
    }

    [Fact]
    public void A_slice_put_on_the_plate_too_early_snaps_back_and_into_the_toaster_it_stays()
    {
        OpenToasterByKeys();
        var slice = Engine.Find("Bread_1")!;
        // Noted before the slice is lifted, since it is the reference for the snap back and for
        // the move into the toaster.
        var home = slice.Transform.Position;

        TabTo("Bread_1");
        Press(Key.Enter);
        Host.StepFrames(10);
        Assert.True(Focus.IsCarrying);
        Assert.True(slice.Transform.Position.Y > home.Y, "the slice should lift when picked up");
        TabTo("Ready_Plate_Collider");
        Host.StepFrames(15);
        // The second select lets go of the slice. The plate does not accept it yet, so carrying
        // ends and the slice gets a second to travel home.
        Press(Key.Enter);
        Host.StepFrames(30);
        Assert.False(Focus.IsCarrying);
        Host.AdvanceSeconds(1f);
        Assert.True(Vector3.Distance(home, slice.Transform.Position) < 0.01f, "the slice should go back to the board, not stay at " + slice.Transform.Position + " (from " + home + ")");

        TabTo("Bread_1");
        Press(Key.Enter);
        Host.StepFrames(10);
        TabTo("Toaster_Collider");
        Host.StepFrames(15);
        Press(Key.Enter);
        Host.StepFrames(30);
        // Either outcome counts as being in the toaster: the slice object is switched off, or it
        // rests more than one unit from the board.
        Assert.True(!slice.ActiveInHierarchy || Vector3.Distance(home, slice.Transform.Position) > 1f, "the slice should be in the toaster");
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_drink_tap_pours_from_one_select_to_the_next_with_no_key_held()
    {
        Open(SceneNames.Kitchen);
        Host.AdvanceSeconds(1.5f);
        TabTo("Juice_Btn");
        Press(Key.Space);
        Assert.True(Host.RunUntil(() => Coke_Making_Main._inst is not null, 10f), "the drink machine did not open");
        Host.AdvanceSeconds(1.5f);
        TabTo(Scenes.Progression.DrinkSceneBuilder.TapName);
        // A single key press; the tap must then keep pouring for the whole second.
        Press(Key.Enter);
        Host.AdvanceSeconds(1f);
        var poured = Coke_Making_Main._inst!.Fill;
        Assert.True(poured > 0.2f, "it should pour while held; poured " + poured);
        Press(Key.Enter);
        Host.AdvanceSeconds(1f);
        // The 0.05 leaves room for what flows before the second select takes effect. A tap left
        // running would go well past it, having poured over 0.2 in the first second.
        Assert.InRange(Coke_Making_Main._inst!.Fill, poured, poured + 0.05f);
    }

    /// <summary>Each station with a hold played by its route with another input: the hold goes on between two selects, no key down.</summary>
    [Theory]
    [InlineData("burger-station:2_Meat_Mixing:1", FocusMode.Keyboard, "Machine_Btn_Red")]
    [InlineData("burger-station:2_Meat_Mixing:2", FocusMode.Gamepad, "Handle_Rotate")]
    [InlineData("burger-station:3_Meat_Bowl", FocusMode.Switch, "Beater")]
    public void A_holding_station_is_held_between_two_selects_and_plays_to_its_end(string route, FocusMode input, string held)
    {
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route, input);
        var heldFrames = 0;
        var holdWorked = false;
        float? angle = null;
        var turned = false;
        // A limit of 14,400 frames, four minutes at 60 frames a second, so a stuck route fails
        // instead of hanging.
        for (var frame = 0; frame < 240 * 60 && !run.IsOver; frame++)
        {
            // The runner must act before the step, so that its input is there for the frame about
            // to run.
            run.BeforeFrame();
            Host.Step();
            // Counts only frames where the focus holds the expected object and no scripted input
            // is pending, so no key can be what keeps the hold going.
            if (!Focus.IsHolding || Focus.Held?.Name != held || Controls.Pending > 0) continue;
            heldFrames++;
            // One frame in which the station itself reports the hold is enough; the focus saying
            // so would not prove that the station noticed.
            holdWorked |= held switch
            {
                "Machine_Btn_Red" => Meat_Mixing_Burger_Main._inst?.IsRedButtonHeld == true,
                "Handle_Rotate" => Engine.FindObjectOfType<rotation_Drag>()?.IsRotating == true,
                _ => Engine.Input.PressedObject?.Name == held,
            };
            if (held == "Handle_Rotate")
            {
                var z = Engine.Find(held)!.Transform.EulerAngles.Z;
                // Compares with the last counted frame. The first has no earlier angle and so can
                // never count as a turn.
                turned |= angle is { } a && a != z;
                angle = z;
            }
        }
        // Written before the asserts, so the problem lines are in the output even when one of them
        // fails.
        WriteProblemLines(output);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the station did not end in time");
        // Finishing is not enough: a route that fell back on the pointer would not show that the
        // station can be played with this input.
        Assert.Equal(0, run.Result.PointerFallbacks);
        Assert.True(heldFrames > 30, "held for " + heldFrames + " frames with no key down");
        Assert.True(holdWorked, "the station did not see its " + held + " held");
        if (held == "Handle_Rotate") Assert.True(turned, "the crank should turn by itself");
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
