/*
 * Plays the whole sandwich route once per bread, from the choice to the eaten sandwich, then
 * inspects the table scene and the game state it leaves behind. The bread picks the route name,
 * and the other two arguments are the state and sprite that choice must lead to.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;
using PipKitchen.Game.Tests.Core;
using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.Sandwich;

/// <summary>The sandwich line built from the catalogue and played by its recipes, like a child would, with either bread.</summary>
public sealed class SandwichLinePlayTests(ITestOutputHelper output) : GameRun
{
    [Theory]
    [InlineData("white", 1, "Sandwich_White_Bottom")]
    [InlineData("brown", 2, "Sandwich_Brown_Bottom")]
    public void Bread_choice_to_a_closed_eaten_sandwich_without_errors(string bread, int breadNumber, string bottomLook)
    {
        var run = PlayRoute("sandwich:" + bread, 180f);
        // Written before the first assertion, so the problem lines are in the output even when the
        // run fails.
        WriteProblemLines(output);
        Assert.True(run.Result.Finished, run.Result.Failure ?? "the sandwich was not finished in time");
        Assert.Equal(SceneNames.SandwichTopping, Engine.Scenes.ActiveSceneName);
        Assert.Equal(breadNumber, GameManager.Instance._G_Bread);
        var table = Sandwich_Topping_Main_1._inst!;
        Assert.Equal(bottomLook, table.Simple_Sandwich_Bottom!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.NotEmpty(table.Topping_List);
        // The top bread has to rest at the closed position, compared to three decimals because it
        // is a float.
        Assert.Equal(Sandwich_Topping_Main_1.ClosedTop.X, table.Burger_Top[0].Transform.LocalPosition.X, 3);
        Assert.Equal(1, GameManager.Instance._G_Eat);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
