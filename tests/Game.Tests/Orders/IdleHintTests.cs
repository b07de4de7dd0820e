/*
 * Checks when the idle hint hand appears, in a tiny scene holding just the hand and the script
 * that controls it. Scene registers and loads it, Touch sends a tap that restarts the wait, and
 * the tests advance time and look at whether the hand is active. The pop-up flag is static and so
 * shared beyond one scene.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Orders;

public sealed class IdleHintTests
{
    private static (FreshRun Run, GameObject Hand) Scene()
    {
        var run = new FreshRun();
        GameObject? hand = null;
        run.Engine.Scenes.Register("Hint_Test", 91, engine =>
        {
            // The caller receives the hand of the first load; loading the scene again creates
            // another object, so the returned one must not be checked after that.
            hand = engine.CreateObject("Hand");
            hand.SetActive(false);
            engine.CreateObject("Hint").AddComponent<Wating_for_hint_script>().hint_hand = hand;
        });
        run.Host.Load("Hint_Test");
        run.Host.StepFrames(2);
        return (run, hand!);
    }

    private static void Touch(FreshRun run)
    {
        run.Host.Pointer.TapScreen(new Vector2(640, 360));
        run.Host.StepFrames(3);
    }

    [Fact]
    public void TheHandShowsSevenSecondsAfterTheLastReleaseAndGoesAtTheNextPress()
    {
        var (run, hand) = Scene();
        using var _ = run;
        Touch(run);
        // 6.8 seconds plus the few frames in Touch stay under seven; the next 0.3 go past it.
        run.Host.AdvanceSeconds(6.8f);
        Assert.False(hand.ActiveSelf);
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(hand.ActiveSelf);

        run.Host.Pointer.PressAtScreen(new Vector2(100, 100));
        run.Host.StepFrames(1);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void ATouchEveryFewSecondsKeepsTheHandAway()
    {
        var (run, hand) = Scene();
        using var _ = run;
        for (var i = 0; i < 6; i++)
        {
            Touch(run);
            // Four seconds is under the wait, but the six rounds add up to more than 24, so the
            // hand would show if a touch did not restart it.
            run.Host.AdvanceSeconds(4f);
            Assert.False(hand.ActiveSelf);
        }
    }

    [Fact]
    public void WhileAPopUpIsUpTheHandStaysHiddenUntilTheNextScene()
    {
        var (run, hand) = Scene();
        using var _ = run;
        Touch(run);
        run.Host.AdvanceSeconds(2f);
        Wating_for_hint_script.popup_value = true;
        run.Host.AdvanceSeconds(8f);
        Touch(run);
        run.Host.AdvanceSeconds(8f);
        Assert.False(hand.ActiveSelf);

        run.Host.Load("Hint_Test");
        run.Host.StepFrames(2);
        // Being static, the flag would outlive the old scene's objects and keep later hints hidden
        // if loading did not reset it.
        Assert.False(Wating_for_hint_script.popup_value);
    }
}
