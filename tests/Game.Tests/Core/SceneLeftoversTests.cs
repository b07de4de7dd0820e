/*
 * Plays the meat bowl, the button machine and the fries table through the scripted pointer, then
 * repeats an action whose result would differ if old state had stayed behind. The checks read
 * sounds played, station singletons, colliders and sprite renderers. Pointer actions take effect
 * over the frames stepped after them, so each gesture is followed by enough frames to finish.
 */
using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Stations.Fries;
using B = PipKitchen.Game.Scenes.Burger.BurgerLayout;
using F = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Tests.Core;

/// <summary>Stations played with the finger, left and come back to: nothing of one visit leaks into the next.</summary>
public sealed class SceneLeftoversTests : GameRun
{
    /// <summary>
    /// Drags an item to the centre of a zone and lets go. Both objects must exist when it is
    /// called, as their centres are read before the press. The 30 frames at the end outnumber the
    /// 20 of the drag and the 6 of the hold, so the release is played too.
    /// </summary>
    private void Carry(string item, string zone)
    {
        var from = ScriptedPointer.CentreOf(Engine, Engine.Find(item));
        var to = ScriptedPointer.CentreOf(Engine, Engine.Find(zone));
        Host.Pointer.PressAt(Engine, from);
        Host.Pointer.DragTo(Engine, to, 20);
        Host.Pointer.HoldStill(6);
        Host.Pointer.Release();
        Host.StepFrames(30);
    }

    [Fact]
    public void A_bowl_visit_left_after_the_first_bottle_does_not_make_the_next_visits_first_bottle_the_second()
    {
        Open(SceneNames.MeatBowl);
        Carry(B.SaltBottle, B.BowlZone);
        Host.AdvanceSeconds(3f);
        Assert.Equal(1, Host.Audio.CountOf("Add_Salt"));
        Tap(B.HomeButton);
        Host.AdvanceSeconds(3f);

        Open(SceneNames.MeatBowl);
        Carry(B.SaltBottle, B.BowlZone);
        Host.AdvanceSeconds(3f);

        // The sound history is not cleared between visits, so 2 means one salt sound for each
        // visit.
        Assert.Equal(2, Host.Audio.CountOf("Add_Salt"));
        // Had the second visit carried on from the first one's count, the onion step would have
        // come now; its silence, the bowl's place and the pepper bottle's live collider show that
        // it did not.
        Assert.Equal(0, Host.Audio.CountOf("Add_Onion"));
        Assert.NotEqual(Vector3.Zero, Meat_Mixing_Spoon_Main._inst!.Onion_Bowl!.Transform.LocalPosition);
        Assert.True(Engine.Find(B.PepperBottle)!.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_red_button_held_until_the_mince_is_done_lets_go_when_the_finger_lifts_and_takes_no_new_press()
    {
        // The recipe fills the jug; from the cap on, the test's finger plays and holds the red button past the end of the mince.
        var run = AutoplayRunner.Start(Engine, Host.Pointer, "burger-station:" + SceneNames.MeatMixing + ":1");
        for (var frame = 0; frame < 60 * 60 && !run.IsOver && !run.Player.IsTappable(B.CapBesideButtonMachine); frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        // The loop also ends when the route is over, and then the cap was never reached by play,
        // so the route's own failure is reported.
        Assert.False(run.IsOver, "route over: " + run.Result.Failure);
        // The route must stop first, or it and the test would both move the same pointer.
        run.Stop("the test takes over the finger");
        Host.AdvanceSeconds(0.5f);
        Tap(B.CapBesideButtonMachine);
        Host.AdvanceSeconds(0.5f);
        var red = Engine.Find(B.RedButton)!;
        var main = Meat_Mixing_Burger_Main._inst!;
        Host.Pointer.PressObject(Engine, red);
        // Each pass adds one held frame and steps it, so the finger stays down until the loading
        // bar hides, for at most 1,200 frames.
        for (var frame = 0; frame < 20 * 60 && main.Loading_Bar_for_Btn_Machine!.ActiveSelf; frame++)
        {
            Host.Pointer.HoldStill(1);
            Host.Step();
        }
        // The mince is done but the finger is still down, so the button must count as held until
        // the release below.
        Assert.True(main.IsRedButtonHeld);
        Assert.False(main.Loading_Bar_for_Btn_Machine!.ActiveSelf);
        Host.Pointer.HoldStill(10);
        Host.StepFrames(10);
        Assert.False(red.GetComponent<SpriteRenderer>()!.Enabled);

        Host.Pointer.Release();
        Host.AdvanceSeconds(0.5f);
        Assert.False(main.IsRedButtonHeld);
        Assert.True(red.GetComponent<SpriteRenderer>()!.Enabled);

        // A press after the mince is done: 31 frames play the press and its 30 held frames, and
        // neither the held flag nor the button's picture may react.
        Host.Pointer.PressObject(Engine, red);
        Host.Pointer.HoldStill(30);
        Host.StepFrames(31);
        Assert.False(main.IsRedButtonHeld);
        Assert.True(red.GetComponent<SpriteRenderer>()!.Enabled);
        Host.Pointer.Release();
        Host.StepFrames(2);
    }

    [Fact]
    public void Once_the_sauce_grid_opens_a_tap_on_the_box_adds_no_plain_stick()
    {
        Open(SceneNames.FriesDecoration);
        Host.AdvanceSeconds(2f);
        var area = Engine.Find(F.Generator)!.Transform.Position;
        for (var i = 0; i < 2; i++)
        {
            // The taps land 0.4 to the left and 0.4 to the right of the box's centre, and each
            // must add one stick.
            Host.Pointer.Tap(Engine, area + new Vector3(-0.4f + 0.8f * i, 0f, 0f));
            Host.StepFrames(3);
        }
        var sticks = Fries_Generator_Prefabs._inst!.prefabs_List.Count;
        // Proves that taps on the box do add sticks, without which the unchanged count at the end
        // would show nothing.
        Assert.Equal(2, sticks);
        Host.AdvanceSeconds(1.5f);
        Tap(F.SauceButton);
        Host.AdvanceSeconds(2f);

        Host.Pointer.Tap(Engine, area + new Vector3(0.9f, 0.3f, 0f));
        Host.StepFrames(3);
        Assert.Equal(sticks, Fries_Generator_Prefabs._inst!.prefabs_List.Count);
    }
}
