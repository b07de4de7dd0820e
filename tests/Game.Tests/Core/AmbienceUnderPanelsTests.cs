using PipKitchen.Game.Core;
using PipKitchen.Game.Tests.GrownUps;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;

namespace PipKitchen.Game.Tests.Core;

/// <summary>The menu's drifting sparkles are drawn above its canvas, so they must keep out of sight while a panel is open on it.</summary>
public sealed class AmbienceUnderPanelsTests : GameRun
{
    [Fact]
    public void The_drifting_sparkles_wait_out_of_sight_while_the_consent_panel_is_open_and_drift_again_once_it_closes()
    {
        Engine.Prefs.DeleteKey(saved_keys.PrivacyPolicy);
        Engine.Prefs.DeleteKey(saved_keys.privacy);
        Open(SceneNames.MainMenu);
        Host.AdvanceSeconds(4f);
        Assert.Equal(0, SparklesDrawn());

        Tap(L.ConsentAccept);
        GrownUp.Pass(Host);
        Host.AdvanceSeconds(4f);
        Assert.NotEqual(0, SparklesDrawn());
    }

    private int SparklesDrawn()
    {
        var n = 0;
        foreach (var c in Engine.DrawList.Commands)
            if (c.Sprite?.Name is "Fx_Sparkle" or "Fx_Star") n++;
        return n;
    }
}
