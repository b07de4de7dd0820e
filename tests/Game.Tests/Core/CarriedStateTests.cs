using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using B = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Tests.Core;

/// <summary>What one scene leaves set must not reach the next, whichever button the child leaves by.</summary>
public sealed class CarriedStateTests : GameRun
{
    /// <summary>At the burger table (a Kitchen meal): a bun, then the first vegetable chosen for placing.</summary>
    private void ChooseALettuce()
    {
        Open(SceneNames.BurgerTopping);
        Host.AdvanceSeconds(2f);
        Tap(B.BunButton + 1);
        Tap(B.BunNext);
        Host.AdvanceSeconds(1.5f);
        Tap(B.CategoryButton + "Vegetable");
        Host.AdvanceSeconds(1f);
        for (var n = 1; n <= 21; n++)
            if (Engine.Find(B.ItemButton + n) is not null) { Tap(B.ItemButton + n); break; }
    }

    [Fact]
    public void AfterTheBurgerTablesHomeTheNextTableDropsNothingBeforeAToppingIsChosen()
    {
        ChooseALettuce();
        Assert.Equal(1, GameManager.Instance._Generate);
        Tap(B.HomeButton);
        Host.StepFrames(3);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);

        Open(SceneNames.BurgerTopping);
        Host.AdvanceSeconds(2f);
        Tap(B.BunButton + 1);
        Tap(B.BunNext);
        Host.AdvanceSeconds(1.5f);
        Tap(B.ToppingArea);
        Assert.Empty(Prefab_generator._inst!.prefabs_List);
    }

    [Fact]
    public void TheEatingGateClosesWhenTheBurgerIsLeftByHome()
    {
        Open(SceneNames.BurgerEating);
        Host.AdvanceSeconds(1f);
        Assert.Equal(1, GameManager.Instance._G_Eat);
        Tap(B.HomeButton);
        Host.StepFrames(3);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, GameManager.Instance._G_Eat);
    }

    [Fact]
    public void LeavingTheMincerWhileItStillBuzzesStopsTheShake()
    {
        GameManager.Instance._G_Machine = 1;
        Open(SceneNames.MeatMixing);
        // The buzz as the bar fills (the red button's late release never came); the child goes home at once.
        Meat_Mixing_Burger_Main._inst!.Btn_Machine_Down();
        Host.AdvanceSeconds(0.3f);
        Assert.True(LoopVibration.IsVibrating);
        Tap(B.HomeButton);
        Host.StepFrames(3);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        Assert.False(LoopVibration.IsVibrating);
    }
}
