using PipKitchen.Autoplay;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps.Corner;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.GrownUps;

/// <summary>The play-time limit over whole routes: the goodbye comes at a dish's own finish, never mid-play.</summary>
public sealed class PlayTimeLimitTests : GameRun
{
    private PlayTimeLimit Limit => PlayTimeLimit.Of(Engine)!;

    /// <summary>Sets a 10-minute limit that has already run out, as after ten minutes of play.</summary>
    private void TimeIsUp()
    {
        CornerSettings.SetPlayMinutes(Engine, 10);
        Limit.Count(10 * 60f);
        Assert.True(Limit.TimeIsUp);
    }

    [Theory]
    [InlineData("levels:0-0", SceneNames.SandwichTopping, "the topping table's done")]
    [InlineData("burger-levels:0-0", SceneNames.BurgerTopping, "the topping table's done")]
    [InlineData("meal", SceneNames.BurgerEating, "the burger was eaten")]
    [InlineData("orders:1", SceneNames.Judges, "the judges' verdict")]
    public void When_the_time_is_up_the_chef_says_goodbye_at_the_end_of_the_dish_and_not_mid_drag(string route, string scene, string dish)
    {
        Open(SceneNames.MainMenu);
        TimeIsUp();
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route);
        string? restedIn = null, endedBy = null;
        var fingerDownAtGoodbye = false;
        var scenesBefore = 0;
        for (var frame = 0; frame < 900 * 60 && !run.IsOver; frame++)
        {
            run.BeforeFrame();
            Host.Step();
            if (restedIn is null && Limit.IsResting)
            {
                restedIn = Engine.Scenes.ActiveSceneName;
                fingerDownAtGoodbye = Engine.Input.IsDown;
                scenesBefore = run.Result.Scenes.Count;
                endedBy = Limit.LastDish;
            }
        }
        Assert.True(run.Result.Finished, "route not finished: " + run.Result.Failure);
        Assert.Equal(0, run.Result.InvariantViolationCount);
        Assert.Equal((scene, dish), (restedIn, endedBy));
        Assert.False(fingerDownAtGoodbye, "the goodbye came while a finger was on the screen");
        // Only the first dish ended the play; the grown-up lifted the rest, and the count started afresh.
        Assert.Equal(1, run.Result.PlayTimeRests);
        Assert.False(Limit.TimeIsUp);
        Assert.True(scenesBefore > 1);
    }

    [Fact]
    public void Without_a_limit_nothing_rests_and_time_counts_only_while_the_game_runs()
    {
        Open(SceneNames.MainMenu);
        Host.StepFrames(120);
        Assert.Equal(0f, Limit.PlayedSeconds);

        CornerSettings.SetPlayMinutes(Engine, 10);
        Host.StepFrames(120);
        Assert.Equal(2f, Limit.PlayedSeconds, 1);
        Engine.Display.SetHidden(true); // the window minimised
        Host.StepFrames(120);
        Engine.Audio.Paused = true; // an ad over the game
        Engine.Display.SetHidden(false);
        Host.StepFrames(120);
        Assert.Equal(2f, Limit.PlayedSeconds, 1);

        Engine.Audio.Paused = false; // back to the game, in sight: the count goes on
        Host.StepFrames(60);
        Assert.Equal(3f, Limit.PlayedSeconds, 1);

        // Time that ran out mid-play ends nothing until a dish is finished.
        Limit.Count(600f);
        Host.StepFrames(120);
        Assert.False(Limit.IsResting);
    }
}
