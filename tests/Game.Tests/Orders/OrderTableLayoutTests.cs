using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Orders;

/// <summary>A table reached through an order, as a child gets there: the parked order card leaves the home button free, and one hint hand shows at a time.</summary>
public sealed class OrderTableLayoutTests : GameRun
{
    [Theory]
    [InlineData(SceneNames.SandwichTopping)]
    [InlineData(SceneNames.FriesDecoration)]
    public void The_parked_order_card_leaves_home_free_and_one_hint_hand_shows_at_a_time(string table)
    {
        Open(SceneNames.Splash);
        var run = AutoplayRunner.Start(Engine, Host.Pointer, "orders:4");
        for (var frame = 0; frame < 900 * 60 && !run.IsOver && Engine.Scenes.ActiveSceneName != table; frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        Assert.Equal(table, Engine.Scenes.ActiveSceneName);
        run.Stop("the table is open");
        Host.Pointer.Release();

        var most = 0;
        for (var i = 0; i < 40; i++)
        {
            Host.AdvanceSeconds(0.25f);
            most = Math.Max(most, VisibleHands());
        }
        Assert.Equal(1, most);

        // The card is drawn in the world, over the interface: it must lie clear of home and of the coin and skill bars.
        ScriptedPointer.ToScreen(Engine, Vector3.Zero);
        var card = LayoutCheck.SpriteBounds(Engine.Find(OrderLayout.Card)!);
        var home = Engine.Find(HomeButtons.Shell)!;
        foreach (var name in (string[])[HomeButtons.Shell, "Coin_Bar", "Skill_Bar"])
        {
            Assert.True(LayoutCheck.RectOf(Engine.Find(name)!, out var bar), name);
            Assert.False(card.Overlaps(bar), "the order card " + card + " lies on " + name + " " + bar);
        }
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
