using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Autoplay;

public sealed class TourTests(ITestOutputHelper output) : GameRun
{
    [Theory]
    [InlineData(0)]
    [InlineData(15)] // orders open: a served order's next one brings the order scene back, left by its own home button
    public void TheTourPlaysTheShellScenesToTheEndWithoutErrors(int levelVal)
    {
        Engine.Prefs.SetInt(saved_keys.level_Val, levelVal);
        Engine.Scenes.Load(GameBootstrap.FirstScene);
        var run = PlayRoute("tour", 600f);
        output.WriteLine(string.Join(" > ", run.Result.Scenes) + " | presses " + run.Result.Presses + ", " + Engine.Time.Time + " s");
        WriteProblemLines(output);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the tour did not end in time");
        foreach (var scene in new[] { SceneNames.Splash, SceneNames.MainMenu, SceneNames.Kitchen, SceneNames.MachineSelection,
                     SceneNames.LevelPath, SceneNames.BurgerLevels, SceneNames.FinalMeal, SceneNames.OrderSandwich, SceneNames.OrderFries, SceneNames.Judges })
            Assert.Contains(scene, run.Result.Scenes);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }

    /// <summary>The meal from the menu to the finished table, with the mincer the route asked for, worked through the pointer.</summary>
    [Theory]
    [InlineData("meal:crank", 2)]
    [InlineData("meal:button", 1)]
    public void The_meal_minces_with_the_machine_asked_for_and_reaches_the_finished_table(string route, int machine)
    {
        int? machineAtMincer = null;
        var crankTurned = false;
        Engine.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != SceneNames.MeatBowl || machineAtMincer is not null) return;
            // Leaving the mincer: which machine was it, and did the crank's turning sound (it plays only while the handle is dragged round) play?
            machineAtMincer = GameManager.Instance._G_Machine;
            crankTurned = Host.Audio.History.Any(p => p.Source == "Rotate_s");
        };
        Engine.Scenes.Load(GameBootstrap.FirstScene);

        var run = PlayRoute(route, 600f);
        output.WriteLine(string.Join(" > ", run.Result.Scenes));
        WriteProblemLines(output);

        Assert.True(run.Result.Finished, run.Result.Failure ?? "the meal did not end in time");
        Assert.Equal(SceneNames.FinalMeal, Engine.Scenes.ActiveSceneName);
        Assert.Equal(machine, machineAtMincer);
        Assert.Equal(machine == 2, crankTurned);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
