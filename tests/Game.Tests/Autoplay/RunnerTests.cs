/*
 * Checks the autoplay runner itself: bad route texts are refused at the start, a stuck recipe
 * reports its scene and reason, and the random monkey keeps to its press count. The tests use the
 * host and engine from GameRun.
 */
using PipKitchen.Autoplay;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Autoplay;

public sealed class RunnerTests : GameRun
{
    /// <summary>
    /// A count must be a number above zero, so both "0" and "many" are refused, and a tour takes no
    /// count at all.
    /// </summary>
    [Theory]
    [InlineData("dance", "unknown autoplay route 'dance'")]
    [InlineData("monkey:0", "monkey:N")]
    [InlineData("monkey:many", "monkey:N")]
    [InlineData("tour:1", "no argument")]
    public void ABadRouteIsRefusedWithItsReason(string route, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => AutoplayRunner.Start(Engine, Host.Pointer, route));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecipeThatCannotGoOnStopsTheRouteSayingWhereAndWhy()
    {
        // The splash never comes: the tour waits for the menu and gives up with the scene and the wait named.
        Engine.Scenes.Register("Empty", 90, e => e.CreateObject("Nothing"));
        Host.Load("Empty");
        // The limit of 30 is longer than the recipe's 15 s wait, so the recipe gives up by itself
        // and can name its reason.
        var run = PlayRoute("tour", 30f);
        Assert.True(run.IsOver);
        Assert.False(run.Result.Finished);
        Assert.Equal("in scene Empty: waited 15 s for scene 0_0_Main_Scene to open", run.Result.Failure);
    }

    [Fact]
    public void TheMonkeyPressesItsCountAtRandomWithoutBreakingAnything()
    {
        Engine.Scenes.Load(GameBootstrap.FirstScene);
        var run = PlayRoute("monkey:150", 300f);
        Assert.True(run.Result.Finished, run.Result.Failure);
        Assert.Equal(150, run.Result.Presses);
        Assert.Equal(0, Engine.Log.ExceptionCount);
        Assert.True(run.Result.Scenes.Count > 1, "the monkey never left " + string.Join(", ", run.Result.Scenes));
    }
}
