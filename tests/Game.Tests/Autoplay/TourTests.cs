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
}
