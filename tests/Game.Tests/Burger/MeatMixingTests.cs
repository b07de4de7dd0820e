/*
 * Tests the meat mixing station on small hand-built scenes holding just the parts a test needs.
 * The machine choice goes into `GameManager` first, then `StationScene.Build` runs the delegate,
 * loads the scene and steps two frames, so the station's fields are filled before its first
 * frames. From there the tests call the button methods directly or move the pieces by position,
 * and advance the clock to let the bar, the vibration and the trigger zones respond. The count of
 * pieces in the jug is static on `Meat_Collider`.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Tests.Fakes;

namespace PipKitchen.Game.Tests.Burger;

public class MeatMixingTests
{
    /// <summary>
    /// Choice 1 is the button machine and 2 the crank. Values outside those two, here 0 and 7, end
    /// up as 2, and the station writes that back to `_G_Machine`.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(7, 2, false)]
    public void The_chosen_machine_shows_and_no_choice_means_the_crank_machine(int chosen, int after, bool buttonMachine)
    {
        using var run = new StationScene();
        GameManager.Instance._G_Machine = chosen;
        GameObject? button = null, crank = null;
        // The delegate runs while the scene loads, so the captured variables stay null until
        // `Build` returns.
        run.Build(e =>
        {
            button = e.CreateObject("Machine_Btn");
            crank = e.CreateObject("Machine_Handle");
            var main = e.CreateObject("Station").AddComponent<Meat_Mixing_Burger_Main>();
            main.Machine_Btn = button;
            main.Machine_Handle = crank;
        });
        Assert.Equal(after, GameManager.Instance._G_Machine);
        Assert.Equal(buttonMachine, button!.ActiveSelf);
        Assert.Equal(!buttonMachine, crank!.ActiveSelf);
    }

    [Fact]
    public void Red_button_pauses_on_release_resumes_and_completes_once_while_grinding_goes_on()
    {
        using var run = new StationScene();
        GameManager.Instance._G_Machine = 1;
        Meat_Mixing_Burger_Main? main = null;
        GameObject? grinding = null;
        run.Build(e =>
        {
            main = e.CreateObject("Station").AddComponent<Meat_Mixing_Burger_Main>();
            main.LoadingBar = e.CreateUIObject("Bar").AddComponent<Image>();
            main.LoadingBar.Type = ImageType.Filled;
            main.LoadingBar.FillAmount = 0f;
            main.LoadingTime = 1f;
            grinding = e.CreateObject("Grinding_Sound");
            grinding.SetActive(false);
            main.Grinding_Sound = grinding;
        });
        var host = run.Host;
        main!.Btn_Machine_Down();
        host.AdvanceSeconds(0.6f);
        var held = main.LoadingBar!.FillAmount;
        // 0.6 s on a bar that takes 1 s can fill at most 0.6; the lower bound leaves 0.2 for a
        // late start.
        Assert.InRange(held, 0.4f, 0.6f);
        Assert.True(LoopVibration.IsVibrating);

        main.Btn_Machine_Up();
        host.AdvanceSeconds(0.5f);
        Assert.False(LoopVibration.IsVibrating);
        Assert.False(grinding!.ActiveSelf);
        // Read half a second after letting go, so anything still settling is over. The next full
        // second would be enough to finish the bar if it were still running.
        var paused = main.LoadingBar.FillAmount;
        host.AdvanceSeconds(1f);
        Assert.Equal(paused, main.LoadingBar.FillAmount);

        main.Btn_Machine_Down();
        // About half a second of filling is left, so 3 s leaves the button held long after the bar
        // is full. Vibration and sound must go on during that time, yet the "complete" line may
        // appear in the log just once.
        host.AdvanceSeconds(3f);
        Assert.True(main.LoadingBar.FillAmount >= 1f);
        Assert.True(LoopVibration.IsVibrating);
        Assert.True(grinding.ActiveSelf);
        Assert.Single(run.Engine.Log.Lines, l => l.Contains("complete", StringComparison.Ordinal));
    }

    [Fact]
    public void Grinding_buzzes_the_platform_vibrator_in_short_steps_and_letting_go_cancels_it()
    {
        using var run = new StationScene();
        var platform = new FakePlatform();
        // The fake platform has to be installed before the scene is built and the button pressed,
        // so that the vibrator calls land in its records.
        GameServices.Install(run.Engine, platform.Bundle(), null);
        GameManager.Instance._G_Machine = 1;
        Meat_Mixing_Burger_Main? main = null;
        run.Build(e =>
        {
            main = e.CreateObject("Station").AddComponent<Meat_Mixing_Burger_Main>();
            main.LoadingBar = e.CreateUIObject("Bar").AddComponent<Image>();
            main.LoadingBar.Type = ImageType.Filled;
            // Ten seconds keeps the bar far from full during the 0.3 s press, so completion plays
            // no part in what is recorded.
            main.LoadingTime = 10f;
        });
        main!.Btn_Machine_Down();
        run.Host.AdvanceSeconds(0.3f);
        // `Assert.Single` also hands back the call. One call for 0.3 s of holding shows that the
        // buzz is started once and left repeating, not sent again on each frame.
        var (pattern, repeat) = Assert.Single(platform.Vibrator.Calls);
        Assert.Equal(new long[] { 20, 20, 20, 20 }, pattern);
        Assert.Equal(1, repeat);

        main.Btn_Machine_Up();
        run.Host.AdvanceSeconds(0.3f);
        Assert.Equal(1, platform.Vibrator.Cancels);
        Assert.False(platform.Vibrator.IsVibrating);
    }

    [Fact]
    public void Only_the_third_piece_in_the_jug_unlocks_the_cap_and_other_zones_are_ignored()
    {
        using var run = new StationScene();
        GameManager.Instance._G_Machine = 2;
        var pieces = new GameObject[3];
        GameObject? cap = null, jug = null, wall = null;
        run.Build(e =>
        {
            var main = e.CreateObject("Station").AddComponent<Meat_Mixing_Burger_Main>();
            cap = e.CreateObject("Cap_Open");
            // The cap starts locked, so an enabled collider later on can only come from the
            // station unlocking it.
            cap.AddComponent<BoxCollider>().Enabled = false;
            main.Cap_Open = cap;
            jug = e.CreateObject(Meat_Collider.JugZoneName);
            jug.AddComponent<BoxCollider>().IsTrigger = true;
            jug.Transform.Position = new(0, 5, 0);
            // The wall is a trigger like the jug and differs in name and place, which makes it a
            // zone the pieces must ignore.
            wall = e.CreateObject("Wall");
            wall.AddComponent<BoxCollider>().IsTrigger = true;
            wall.Transform.Position = new(5, 5, 0);
            for (var i = 0; i < 3; i++)
            {
                var p = e.CreateObject("Meat_" + i);
                p.Tag = Meat_Collider.MeatTag;
                // The pieces start at x -4, -3 and -2, one unit apart and half a unit wide, so
                // they touch neither each other nor a zone.
                p.Transform.Position = new(-4 + i, -3, 0);
                p.AddComponent<BoxCollider>().Size = new(0.5f, 0.5f, 1);
                p.AddComponent<Rigidbody>();
                p.AddComponent<Meat_Collider>();
                pieces[i] = p;
            }
        });
        var host = run.Host;
        var capBox = cap!.GetComponent<BoxCollider>()!;

        // This piece goes to the wall first and to the jug afterwards, so a visit to the wrong
        // zone must neither count nor stop it from counting later.
        pieces[0].Transform.Position = wall!.Transform.Position;
        host.AdvanceSeconds(0.3f);
        Assert.Equal(0, Meat_Collider.meat_count);

        for (var i = 0; i < 2; i++)
        {
            pieces[i].Transform.Position = jug!.Transform.Position;
            host.AdvanceSeconds(0.5f);
        }
        Assert.Equal(2, Meat_Collider.meat_count);
        // Three seconds is longer than the 2.5 s the third piece gets below, so the cap staying
        // locked here is due to the count and not to a delay still running.
        host.AdvanceSeconds(3f);
        Assert.False(capBox.Enabled);

        pieces[2].Transform.Position = jug!.Transform.Position;
        host.AdvanceSeconds(1f);
        // The unlocking is delayed: still locked 1 s after the third piece arrives, and open by
        // 2.5 s.
        Assert.False(capBox.Enabled);
        host.AdvanceSeconds(1.5f);
        Assert.Equal(3, Meat_Collider.meat_count);
        Assert.True(capBox.Enabled);
    }
}
