/*
 * Opens scenes and lets LayoutCheck.Problems judge the live objects, either once after a scene has
 * had three seconds to settle or every half second while an autoplay route moves through the game.
 * Problems are gathered first and asserted at the end, so one failure lists them together. The
 * last test compares the home button's screen position across three tables.
 */
using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Core;

/// <summary>
/// Every scene's own layout, read from its built objects: no button or caption lies in the ad strip's band,
/// and no two buttons lie on each other. Drop zones and tap areas under their items are not buttons.
/// </summary>
public sealed class SceneLayoutTests(ITestOutputHelper output) : GameRun
{
    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string>();
        // Names come from the build order, so a scene added there is tested without a change here.
        foreach (var name in SceneNames.BuildOrder) if (name != SceneNames.Splash) scenes.Add(name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_to_press_or_read_lies_in_the_strips_band_and_no_button_lies_on_another(string scene)
    {
        // Level 15 is where the menu begins to serve orders, so the order scenes are opened with
        // that progress saved.
        if (scene is SceneNames.OrderSandwich or SceneNames.OrderFries) Engine.Prefs.SetInt(saved_keys.level_Val, 15);
        Open(scene);
        Host.AdvanceSeconds(3f);
        ScriptedPointer.ToScreen(Engine, Vector3.Zero); // lays the canvases out, as a frame's draw would

        var problems = LayoutCheck.Problems(Engine, overlaps: true);
        foreach (var p in problems) output.WriteLine(p);
        Assert.True(problems.Count == 0, scene + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData("tour")]
    [InlineData("levels:0-2")]
    [InlineData("orders:2")]
    [InlineData("child:400")]
    public void While_a_route_plays_nothing_to_press_or_read_comes_into_the_strips_band(string route)
    {
        Open(SceneNames.Splash);
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        // One dictionary serves the whole run, so that what a check notes about an object is still
        // there at the next check.
        var settled = new Dictionary<GameObject, Bounds2D>();
        // The cap is 54,000 frames, 15 minutes at 60 frames a second, so a stuck route cannot run
        // forever.
        for (var frame = 0; frame < 900 * 60 && !run.IsOver; frame++)
        {
            run.BeforeFrame();
            Host.Step();
            // Checks frames 0, 30, 60 and so on; the sorted set then folds a problem seen many
            // times into one line.
            if (frame % 30 != 0) continue;
            ScriptedPointer.ToScreen(Engine, Vector3.Zero);
            foreach (var p in LayoutCheck.Problems(Engine, overlaps: false, settled)) seen.Add(Engine.Scenes.ActiveSceneName + ": " + p);
        }
        Assert.True(run.Result.Finished, run.Result.Failure);
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    [Fact]
    public void Every_topping_table_has_its_home_button_in_the_same_place_clear_of_the_coin_bar()
    {
        var places = new List<Vector2>();
        foreach (var table in (string[])[SceneNames.BurgerTopping, SceneNames.SandwichTopping, SceneNames.FriesDecoration])
        {
            Open(table);
            var home = Engine.Find(HomeButtons.Shell) ?? throw new Xunit.Sdk.XunitException("no home button on " + table);
            places.Add(ScriptedPointer.ToScreen(Engine, ScriptedPointer.CentreOf(Engine, home)));
            // The topmost object at the button's centre must be the button itself, so anything
            // lying over it fails here.
            Assert.Same(home, Engine.Input.TopmostAt(places[^1]));
        }
        Assert.All(places, p => Assert.Equal(places[0], p));
    }
}
