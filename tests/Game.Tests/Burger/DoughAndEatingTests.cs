/*
 * Tests dough tapping, bites on the burger and the delete button in small scenes built by hand,
 * without the real kitchen scenes. Taps on the dough call its method directly, while bites go
 * through the pointer and so depend on the burger's collider. EatingScene returns its StationScene
 * undisposed, so the calling test has to dispose it.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Tests.Burger;

public class DoughAndEatingTests
{
    [Fact]
    public void A_fast_triple_tap_flattens_the_dough_and_a_fourth_cannot_land()
    {
        using var run = new StationScene();
        Trey_Petty_Btn? dough = null;
        GameObject? patty = null;
        run.Build(e =>
        {
            patty = e.CreateObject("Ready_Petty");
            patty.SetActive(false);
            var d = e.CreateObject("Dough");
            d.AddComponent<BoxCollider>();
            dough = d.AddComponent<Trey_Petty_Btn>();
            dough.Ready_Petty = patty;
        });
        // Calls three taps with no frame between them, so none may be lost while the dough is
        // still reacting to the one before.
        for (var i = 0; i < 3; i++) dough!.Petty_btnn();
        run.Host.AdvanceSeconds(0.2f);
        Assert.Equal(3, dough!.Taps);
        Assert.True(patty!.ActiveSelf);
        // The disabled collider is what stops a fourth tap, as the pointer has nothing left to
        // hit.
        Assert.False(dough.GetComponent<BoxCollider>()!.Enabled);
    }

    private static (StationScene Run, Eating_Scripts_Burger Eater, GameObject Next, GameObject Burger) EatingScene()
    {
        var run = new StationScene();
        Eating_Scripts_Burger? eater = null;
        GameObject? next = null, burger = null;
        run.Build(e =>
        {
            next = e.CreateObject(Eating_Scripts_Burger.NextButtonName);
            // Parks the button at x = 10; the tests read 10 as away and 0 as brought in.
            next.Transform.LocalPosition = new Vector3(10, 0, 0);
            var bite = e.CreateTemplate("Bite");
            burger = e.CreateObject("Burger");
            burger.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
            eater = burger.AddComponent<Eating_Scripts_Burger>();
            eater._prefab = bite;
            eater.Next_Btn = next;
        });
        return (run, eater!, next!, burger!);
    }

    [Fact]
    public void The_twentieth_bite_brings_the_next_button_and_later_bites_still_mark()
    {
        var (run, eater, next, burger) = EatingScene();
        using var _ = run;
        GameManager.Instance._G_Eat = 1;
        // Stops one bite short of twenty, so the two-second wait below shows that the button does
        // not come early.
        for (var i = 0; i < 19; i++) { run.Host.Pointer.TapObject(run.Engine, burger); run.Host.StepFrames(3); }
        run.Host.AdvanceSeconds(2f);
        Assert.Equal(10f, next.Transform.LocalPosition.X);
        run.Host.Pointer.TapObject(run.Engine, burger);
        run.Host.AdvanceSeconds(2f);
        Assert.Equal(0f, next.Transform.LocalPosition.X, 3);
        run.Host.Pointer.TapObject(run.Engine, burger);
        run.Host.StepFrames(3);
        // 19 + 1 + 1 taps: the button's arrival does not close the burger to further bites, and
        // each bite leaves one tagged mark.
        Assert.Equal(21, eater.Bites);
        Assert.Equal(21, run.Engine.FindGameObjectsWithTag(Eating_Scripts_Burger.BiteTag).Length);
    }

    [Fact]
    public void A_closed_eating_gate_takes_no_bite_and_eat_again_without_bites_only_moves_buttons()
    {
        var (run, eater, next, burger) = EatingScene();
        using var _ = run;
        GameManager.Instance._G_Eat = 0;
        run.Host.Pointer.TapObject(run.Engine, burger);
        run.Host.StepFrames(3);
        Assert.Equal(0, eater.Bites);
        Assert.Empty(run.Engine.FindGameObjectsWithTag(Eating_Scripts_Burger.BiteTag));
        // Puts the button where twenty bites would have brought it, so its way back to 10 can be
        // seen without eating.
        next.Transform.LocalPosition = Vector3.Zero;
        eater.Agin_Btn();
        run.Host.AdvanceSeconds(2f);
        Assert.Equal(10f, next.Transform.LocalPosition.X, 3);
        Assert.Equal(0, eater.Bites);
    }

    [Fact]
    public void Delete_on_an_empty_burger_only_logs()
    {
        using var run = new StationScene();
        Prefab_generator? gen = null;
        run.Build(e => gen = e.CreateObject("Tap_Area").AddComponent<Prefab_generator>());
        // Removing from an empty list must not throw; the log line shows that the call still ran.
        gen!.RemoveLastItem();
        Assert.Empty(gen.prefabs_List);
        Assert.Contains(run.Engine.Log.Lines, l => l == "Dell");
    }
}
