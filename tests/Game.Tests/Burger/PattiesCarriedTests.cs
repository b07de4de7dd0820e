/*
 * Plays the dough board and the frying station through real drags and taps, and checks that the
 * number of patties made in one scene is the number laid out in the next. The helpers read the
 * result from the scene: patties are counted by name and a dough ball's state is read from its
 * sprite colour. The `WhenReady` calls matter for order, since a step becomes available once the
 * one before it is done.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The frying station lays out the patties the child made on the dough board, and finishes with them.</summary>
public sealed class PattiesCarriedTests : GameRun
{
    private int RawPattiesShown() => Enumerable.Range(1, 3).Count(n => Engine.Find(L.RawPatty + n) is not null);

    private Color BallLook(int n) => Engine.Find(L.DoughBall + n)!.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void Only_the_dough_ball_whose_turn_it_is_looks_live()
    {
        Open(SceneNames.DoughMaking);
        Host.StepFrames(2);
        Assert.Equal([Color.White, DimUntilLive.Resting, DimUntilLive.Resting], [BallLook(1), BallLook(2), BallLook(3)]);
        CarryWhenReady(L.DoughBall + 1, L.TrayZone);
        // One patty takes three taps on the dough in the tray before it can be carried to the
        // plate.
        for (var tap = 0; tap < 3; tap++) TapWhenReady(L.TrayDough + 1);
        CarryWhenReady(L.ReadyPatty + 1, L.PlateZone);
        Assert.True(Host.RunUntil(() => BallLook(2) == Color.White, 5f), "the second ball never looked live");
        Assert.Equal(DimUntilLive.Resting, BallLook(3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_patties_made_are_the_patties_fried(int made)
    {
        Open(SceneNames.DoughMaking);
        for (var n = 1; n <= made; n++)
        {
            CarryWhenReady(L.DoughBall + n, L.TrayZone);
            for (var tap = 0; tap < 3; tap++) TapWhenReady(L.TrayDough + n);
            CarryWhenReady(L.ReadyPatty + n, L.PlateZone);
        }
        // With `made` at 1 or 2 the child leaves the board early, so the way on must open after
        // the first patty.
        TapWhenReady(L.NextButton);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.PattyFry, 10f));
        Host.StepFrames(2);
        Assert.Equal(made, RawPattiesShown());

        TapWhenReady(L.StoveKnob);
        // Patties go through the pan one at a time: oil, raw patty, spoon, then out to the plate.
        // The oil is poured afresh for each, so the bottle must become ready again after a patty
        // leaves.
        for (var n = 1; n <= made; n++)
        {
            CarryWhenReady(L.OilBottle, L.PanZone);
            CarryWhenReady(L.RawPatty + n, L.PanZone);
            CarryWhenReady(L.Spoon, L.PanPatty + n);
            CarryWhenReady(L.FriedPatty + n, L.FryPlateZone);
        }
        Host.AdvanceSeconds(3f);
        // Done: nothing more to pour, and the hint offers the way on.
        Assert.False(NextThing.CanTakePress(Engine, Engine.Find(L.OilBottle)));
        Assert.Equal(L.NextButton, NextThing.Of(Engine)?.Name);
    }
}
