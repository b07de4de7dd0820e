using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.Core;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Tests.Burger;

/// <summary>A child who puts the cap back and is already on the red button before it has switched on, and holds it.</summary>
public sealed class MeatMixingEarlyPressTests : GameRun
{
    [Fact]
    public void A_red_button_pressed_a_moment_early_and_held_still_minces_the_meat()
    {
        GameManager.Instance._G_Machine = 1;
        Open(SceneNames.MeatMixing);
        TapWhenReady(L.CapOnButtonMachine);
        for (var i = 1; i <= 3; i++) CarryWhenReady(L.MeatPiece + i, L.JugZone);
        Assert.True(Host.RunUntil(() => NextThing.CanTakePress(Engine, Engine.Find(L.CapBesideButtonMachine)), 20f), "the cap never came ready");
        Host.Pointer.TapObject(Engine, Engine.Find(L.CapBesideButtonMachine)!);
        Host.StepFrames(2);

        // The finger lands straight after the cap goes on, while the button is still waking up, and stays.
        var red = Engine.Find(L.RedButton)!;
        Host.Pointer.PressObject(Engine, red);
        Host.StepFrames(1);
        Assert.False(red.GetComponent<ToolkitButton>()!.Enabled);
        Assert.True(Host.RunUntil(() => Engine.Log.Lines.Any(l => l.Contains("complete", StringComparison.Ordinal)), 30f),
            "holding the red button never filled the bar");
        Host.Pointer.Release();
        Host.StepFrames(60);
        Assert.Equal(0, Engine.Log.ErrorCount);
    }
}
