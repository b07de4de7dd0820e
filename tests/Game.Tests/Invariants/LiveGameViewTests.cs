using PipKitchen.Autoplay.Invariants;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Tests.Core;
using static PipKitchen.Autoplay.Invariants.GameInvariants;

namespace PipKitchen.Game.Tests.Invariants;

/// <summary>The checker over the real game: a built scene, the wallet's journal and the saved keys.</summary>
public sealed class LiveGameViewTests : GameRun
{
    [Fact]
    public void TheLiveViewSeesCoinsFromNowhereFromHiddenObjectsAndFlagsLeftSet()
    {
        Open(SceneNames.Kitchen);
        var view = new LiveGameView(Engine);
        var checker = new InvariantChecker(view);
        void Frames(int n) { for (var i = 0; i < n; i++) { Host.Step(); checker.AfterFrame(); } }
        Frames(2);
        // The welcome coins fly in and land on the bar: seen, and through the wallet.
        Host.AdvanceSeconds(3f);
        Frames(2);
        Assert.Equal(0, checker.Count);

        var hidden = Engine.CreateObject("Hidden_Tag");
        hidden.SetActive(false);
        CoinHandler.Earn(Engine, 5, hidden);
        Frames(1);
        Engine.Prefs.SetInt(saved_keys.TotalCoin, Engine.Prefs.GetInt(saved_keys.TotalCoin) + 7);
        Frames(1);
        GameManager.Instance._G_Level_Scene = 1;
        Frames(1);
        Assert.Equal([CoinsSeen, CoinsThroughWallet, LevelFlag], checker.Violations.Select(v => v.Invariant));
        Assert.All(checker.Violations, v => Assert.Equal(SceneNames.Kitchen, v.Scene));
        view.Stop();
    }
}
