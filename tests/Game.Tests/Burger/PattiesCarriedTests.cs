using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>The frying station lays out the patties the child made on the dough board, and finishes with them.</summary>
public sealed class PattiesCarriedTests : GameRun
{
    private void Carry(string item, string onto)
    {
        Assert.True(Host.RunUntil(() => NextThing.CanTakePress(Engine, Engine.Find(item)) && !Engine.Tweens.IsTweening(Engine.Find(item)!), 20f), item + " never came ready");
        var from = Engine.Find(item)!;
        var to = Engine.Find(onto)!;
        Host.Pointer.PressObject(Engine, from);
        Host.Pointer.DragTo(Engine, ScriptedPointer.CentreOf(Engine, to), 24);
        Host.StepFrames(30);
        Host.Pointer.Release();
        Host.StepFrames(4);
    }

    private void TapWhenReady(string name)
    {
        Assert.True(Host.RunUntil(() => NextThing.CanTakePress(Engine, Engine.Find(name)), 20f), name + " never came ready");
        Tap(name);
    }

    private int RawPattiesShown() => Enumerable.Range(1, 3).Count(n => Engine.Find(L.RawPatty + n) is not null);

    private Color BallLook(int n) => Engine.Find(L.DoughBall + n)!.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void Only_the_dough_ball_whose_turn_it_is_looks_live()
    {
        Open(SceneNames.DoughMaking);
        Host.StepFrames(2);
        Assert.Equal([Color.White, DimUntilLive.Resting, DimUntilLive.Resting], [BallLook(1), BallLook(2), BallLook(3)]);
        Carry(L.DoughBall + 1, L.TrayZone);
        for (var tap = 0; tap < 3; tap++) TapWhenReady(L.TrayDough + 1);
        Carry(L.ReadyPatty + 1, L.PlateZone);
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
            Carry(L.DoughBall + n, L.TrayZone);
            for (var tap = 0; tap < 3; tap++) TapWhenReady(L.TrayDough + n);
            Carry(L.ReadyPatty + n, L.PlateZone);
        }
        TapWhenReady(L.NextButton);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.PattyFry, 10f));
        Host.StepFrames(2);
        Assert.Equal(made, RawPattiesShown());

        TapWhenReady(L.StoveKnob);
        for (var n = 1; n <= made; n++)
        {
            Carry(L.OilBottle, L.PanZone);
            Carry(L.RawPatty + n, L.PanZone);
            Carry(L.Spoon, L.PanPatty + n);
            Carry(L.FriedPatty + n, L.FryPlateZone);
        }
        Host.AdvanceSeconds(3f);
        // Done: nothing more to pour, and the hint offers the way on.
        Assert.False(NextThing.CanTakePress(Engine, Engine.Find(L.OilBottle)));
        Assert.Equal(L.NextButton, NextThing.Of(Engine)?.Name);
    }
}
