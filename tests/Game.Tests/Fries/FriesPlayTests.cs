using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Fries;

/// <summary>Each fries station built from the catalogue and played to its end by its recipe, like a child would.</summary>
public sealed class FriesPlayTests(ITestOutputHelper output) : GameRun
{
    [Theory]
    [InlineData(SceneNames.FriesCutting, SceneNames.FriesFrying)]
    [InlineData(SceneNames.FriesFrying, SceneNames.FriesDecoration)]
    // In the Kitchen the finished fries go on with the meal: the burger is not made yet.
    [InlineData(SceneNames.FriesDecoration, SceneNames.MachineSelection)]
    public void The_station_plays_to_its_next_scene_without_errors(string station, string next)
    {
        var run = PlayRoute("fries-station:" + station, 180f);
        WriteProblemLines(output);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the station did not end in time");
        Host.StepFrames(3);
        Assert.Equal(next, Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
        if (station == SceneNames.FriesDecoration) Assert.Equal(1, GameManager.Instance._G_Fries_Scene);
    }
}
