/*
 * Runs a whole burger station from its recipe and checks that it leads to the expected next scene
 * with a clean log. `PlayRoute` does the playing, with 180 as its limit, and the test then reads
 * the result, the active scene and the log counters.
 */
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>Each burger station built from the catalogue and played to its end by its recipe, like a child would.</summary>
public sealed class StationPlayTests(ITestOutputHelper output) : GameRun
{
    /// <summary>
    /// The ":1" and ":2" endings play the same station in two variants, which must both lead to the
    /// meat bowl.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MeatMixing + ":1", SceneNames.MeatBowl)]
    [InlineData(SceneNames.MeatMixing + ":2", SceneNames.MeatBowl)]
    [InlineData(SceneNames.MeatBowl, SceneNames.DoughMaking)]
    [InlineData(SceneNames.DoughMaking, SceneNames.PattyFry)]
    [InlineData(SceneNames.PattyFry, SceneNames.BurgerTopping)]
    [InlineData(SceneNames.BurgerTopping, SceneNames.BurgerEating)]
    [InlineData(SceneNames.BurgerEating, SceneNames.FriesCutting)]
    public void The_station_plays_to_its_next_scene_without_errors(string station, string next)
    {
        var run = PlayRoute("burger-station:" + station, 180f);
        WriteProblemLines(output);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the station did not end in time");
        // Gives the change of scene a few frames to finish before the active scene is read.
        Host.StepFrames(3);
        Assert.Equal(next, Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
