/*
 * Plays the effects-demo route from the game's first scene and then inspects the engine it leaves
 * behind. The inherited PlayRoute does the playing. The single test reads the active scene, the
 * components present and the log, so its later asserts mean something only once the route has
 * finished.
 */
using System.Reflection;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Demo;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Components;

public sealed class EffectsDemoTests : GameRun
{
    // Every effect of the demo; the scene endings and MoveTo are left out on purpose (see the reference).
    private static readonly Type[] Shown =
    [
        typeof(hearteffect), typeof(Next_Btn_Effect), typeof(ScaleBtnEffect), typeof(jellyeffect), typeof(ArrowEffect),
        typeof(arrowneweffect), typeof(DownArrowEffect), typeof(LeftArrowEffect), typeof(rightarrow), typeof(niddle),
        typeof(niddleNew), typeof(CranEffect), typeof(ButtonEffect), typeof(LoopRotate), typeof(Rotation), typeof(Indi1),
        typeof(TweenScaleHelper), typeof(BlinkEffect), typeof(TreeEffect), typeof(TreeEffectForThree), typeof(FillUp),
        typeof(FillUpFast), typeof(FillDown), typeof(filAmountBothOrigen), typeof(TextEnable), typeof(Anim_Script),
        typeof(Marker_Script_f), typeof(RotationManager), typeof(MultiRez), typeof(bgScrollling), typeof(ScrollSnapRect),
        typeof(Bottle_Drag_Burger), typeof(Drag_Generic_Burger_Top), typeof(Drag_Rotate), typeof(dg),
    ];

    [Fact]
    public void The_demo_route_plays_the_demo_scene_with_every_effect_and_no_errors()
    {
        Engine.Scenes.Load(GameBootstrap.FirstScene);
        var run = PlayRoute("effects-demo", 120f);
        // Checked first, since a route that stopped halfway would make the later asserts fail for
        // misleading reasons. The fallback text is used when no failure was given.
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the demo route did not end in time");
        Assert.Equal(EffectsDemoScene.Name, Engine.Scenes.ActiveSceneName);
        foreach (var type in Shown)
            Assert.True(Engine.EnumerateAll().Any(o => o.GetComponent(type) is not null), type.Name + " is not in the demo");
        // Having the list in the scene is not enough: the route must also leave it on a page other
        // than 0.
        Assert.NotEqual(0, Engine.Find(EffectsDemoScene.PagedListName)!.GetComponent<ScrollSnapRect>()!.CurrentPage);
        // The match is ordinal and only at the start of a line, so other log lines do not fail the
        // test.
        var problems = Engine.Log.Lines.Where(l => l.StartsWith("error", StringComparison.Ordinal) || l.StartsWith("exception", StringComparison.Ordinal));
        Assert.Empty(problems);
        Assert.DoesNotContain(EffectsDemoScene.Name, SceneNames.BuildOrder);
    }
}
