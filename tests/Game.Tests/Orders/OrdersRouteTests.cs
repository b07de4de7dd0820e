using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Orders;

public sealed class OrdersRouteTests : GameRun
{
    [Fact]
    public void FourOrdersAreServedFromAFreshStartWithSandwichesAndFriesEachRightAndWrongJudged()
    {
        Engine.Scenes.Load(GameBootstrap.FirstScene);
        var run = PlayRoute("orders:4", 600f);

        Assert.True(run.Result.Finished, run.Result.Failure ?? "the orders did not end in time");
        Assert.Equal(4, run.Result.OrdersServed);
        Assert.Contains(SceneNames.Judges, run.Result.Scenes);
        Assert.Contains("order compared: 10 marks", Engine.Log.Lines);
        Assert.Contains("order compared: 6 marks", Engine.Log.Lines);
        // The fries pair: the box and sauce the card shows score all marks, the next ones along none.
        Assert.Contains(SceneNames.OrderFries, run.Result.Scenes);
        Assert.Contains(SceneNames.FriesDecoration, run.Result.Scenes);
        Assert.Equal(2, Engine.Log.Lines.Count(l => l == "order compared: 10 marks"));
        Assert.Contains("order compared: 0 marks", Engine.Log.Lines);
        Assert.Equal(0, Engine.Log.ErrorCount);
        Assert.Equal(0, Engine.Log.ExceptionCount);
    }
}
