using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class RemoteUpdateTests : IDisposable
{
    private const string FullSet = """
        { "updateCounter": 4, "pause_ads_sequence": 2, "menu_ads_sequence": 3, "selection_ads_sequence": 2,
          "gameEnd_ads_sequence": 1, "rewarded_ads_sequence": 10, "show_banner": 0, "banner_type": 2, "Show_QJ": 1,
          "admobBanner": "r-banner", "admobInterstial": "r-inter", "admobRewarded": "r-rewarded", "korlId": "r-game", "LovinID": "r-key" }
        """;

    private readonly AdRun _run = new();

    public RemoteUpdateTests()
    {
        _run.Configure = ids => (ids.menu_ads_sequence, ids.pause_ads_sequence) = (5, 6);
    }

    public void Dispose() => _run.Dispose();

    private void StartAndWaitForTheUpdate()
    {
        _run.Start();
        _run.Host.AdvanceSeconds(AssignAdIds_ZUN.SecondsBeforeRemoteUpdate + 0.1f);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 9)]
    [InlineData(0, 0)]
    public void ARemoteCounterNotAboveTheSavedOneChangesNothing(int remoteCounter, int savedCounter)
    {
        _run.Remote(FullSet.Replace("\"updateCounter\": 4", "\"updateCounter\": " + remoteCounter, StringComparison.Ordinal));
        _run.Engine.Prefs.SetInt(saved_keys.updateCounter, savedCounter);
        _run.Configure += ids => ids.QJ_Promotion = true;
        _run.Engine.Prefs.Save();
        var before = _run.Engine.Prefs.Snapshot().Where(kv => kv.Key != saved_keys.StartDate).ToDictionary();
        StartAndWaitForTheUpdate();
        var after = _run.Engine.Prefs.Snapshot().Where(kv => kv.Key != saved_keys.StartDate).ToDictionary();
        Assert.Equal(before, after);
        Assert.True(_run.Ids.QJ_Promotion);
    }

    [Fact]
    public void ANewerCounterSavesTheWholeSetOnceAndTheSequencesCountAtOnce()
    {
        _run.Remote(FullSet);
        StartAndWaitForTheUpdate();
        var prefs = _run.Engine.Prefs;
        Assert.Equal(4, prefs.GetInt(saved_keys.updateCounter));
        Assert.Equal((2, 3, 2, 1, 10), (prefs.GetInt(saved_keys.pause_ads_sequence), prefs.GetInt(saved_keys.menu_ads_sequence),
            prefs.GetInt(saved_keys.selection_ads_sequence), prefs.GetInt(saved_keys.gameEnd_ads_sequence), prefs.GetInt(saved_keys.rewarded_ads_sequence)));
        Assert.Equal((0, 2, 1), (prefs.GetInt(saved_keys.show_banner), prefs.GetInt(saved_keys.banner_type), prefs.GetInt(saved_keys.Show_QJ)));
        Assert.Equal("r-inter", prefs.GetString(saved_keys.admobInterstial));
        Assert.True(_run.Ids.QJ_Promotion);
        Assert.Equal((2, 10), (_run.Ids.SelectionSequence, _run.Ids.RewardedSequence));
        // Identifiers and banner switches wait for the next start.
        Assert.Equal(("unit-inter", ShowBannerEnum.showBanner), (_run.Ids.admobInterstial, _run.Ids.showBanner));

        _run.Restart();
        Assert.Equal(("r-inter", "r-rewarded", ShowBannerEnum.hideBanner), (_run.Ids.admobInterstial, _run.Ids.admobRewarded, _run.Ids.showBanner));
        Assert.Equal(("r-game", "r-key"), (_run.Networks.Video.GameId, AssignAdIds_ZUN._lovinid));
    }

    [Fact]
    public void AKeyTheRemoteSideLacksIsWrittenBackWithTheBuiltInValue()
    {
        _run.Remote("""{ "updateCounter": 1, "selection_ads_sequence": 3 }""");
        _run.Engine.Prefs.SetInt(saved_keys.menu_ads_sequence, 8);
        StartAndWaitForTheUpdate();
        var prefs = _run.Engine.Prefs;
        Assert.Equal((5, 6, 3), (prefs.GetInt(saved_keys.menu_ads_sequence), prefs.GetInt(saved_keys.pause_ads_sequence), prefs.GetInt(saved_keys.selection_ads_sequence)));
        Assert.Equal(("unit-banner", 1, 0), (prefs.GetString(saved_keys.admobBanner), prefs.GetInt(saved_keys.show_banner), prefs.GetInt(saved_keys.Show_QJ)));
        Assert.False(_run.Ids.QJ_Promotion);
    }
}
