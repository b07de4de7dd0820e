using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Orders;

/// <summary>A table reached through an order, as a child gets there: the parked order card leaves home and the bars free, and one hint hand shows at a time.</summary>
public sealed class OrderTableLayoutTests : GameRun
{
    /// <param name="shownBar">A bar the table shows part-way; the route plays on until it is up.</param>
    [Theory]
    [InlineData(SceneNames.SandwichTopping, null)]
    [InlineData(SceneNames.FriesFrying, "Loading_Bar_Panel")]
    [InlineData(SceneNames.FriesDecoration, null)]
    public void The_parked_order_card_leaves_home_and_the_bars_free_and_one_hint_hand_shows_at_a_time(string table, string? shownBar)
    {
        Open(SceneNames.Splash);
        var run = AutoplayRunner.Start(Engine, Host.Pointer, "orders:4");
        bool There() => Engine.Scenes.ActiveSceneName == table && (shownBar is null || Engine.Find(shownBar) is not null);
        for (var frame = 0; frame < 900 * 60 && !run.IsOver && !There(); frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        Assert.True(There(), "never reached " + table + (shownBar is null ? "" : " with " + shownBar + " up"));
        run.Stop("the table is open");
        Host.Pointer.Release();
        var bars = new Dictionary<string, Bounds2D>();
        foreach (var name in shownBar is null ? (string[])[HomeButtons.Shell, "Coin_Bar", "Skill_Bar"] : [HomeButtons.Shell, "Coin_Bar", "Skill_Bar", shownBar])
        {
            Assert.True(LayoutCheck.RectOf(Engine.Find(name)!, out var bar), name);
            bars[name] = bar;
        }

        var most = 0;
        for (var i = 0; i < 40; i++)
        {
            Host.AdvanceSeconds(0.25f);
            most = Math.Max(most, VisibleHands());
        }
        Assert.Equal(1, most);

        // The card is drawn in the world, over the interface: once parked it must lie clear of home, the coin and
        // skill bars, and the table's own bar (measured while that was up).
        var card = LayoutCheck.SpriteBounds(Engine.Find(OrderLayout.Card)!);
        foreach (var (name, bar) in bars)
            Assert.False(card.Overlaps(bar), "the order card " + card + " lies on " + name + " " + bar);

        var home = Engine.Find(HomeButtons.Shell)!;
        var at = ScriptedPointer.ToScreen(Engine, ScriptedPointer.CentreOf(Engine, home));
        Assert.Same(home, Engine.Input.TopmostAt(at));
    }

    private int VisibleHands()
    {
        var count = 0;
        foreach (var r in Engine.FindObjectsOfType<SpriteRenderer>())
            if (r.Enabled && r.GameObject.ActiveInHierarchy && r.Sprite?.Name == OneHintAtATime.HandSprite && OnScreen(r.Transform.Position)) count++;
        return count;
    }

    private static bool OnScreen(Vector3 p) => MathF.Abs(p.X) < 6.4f && MathF.Abs(p.Y) < 3.6f;
}
