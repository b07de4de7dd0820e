using PipKitchen.Autoplay;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>Each burger station built from the catalogue and played to its end by its recipe, like a child would.</summary>
public sealed class StationPlayTests(ITestOutputHelper output) : GameRun
{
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
        var run = AutoplayRunner.Start(Engine, Host.Pointer, "burger-station:" + station);
        for (var frame = 0; frame < 60 * 180 && !run.IsOver; frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        foreach (var line in Engine.Log.Lines)
            if (line.StartsWith("error", StringComparison.Ordinal) || line.StartsWith("exception", StringComparison.Ordinal)) output.WriteLine(line);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the station did not end in time");
        Host.StepFrames(3);
        Assert.Equal(next, Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
