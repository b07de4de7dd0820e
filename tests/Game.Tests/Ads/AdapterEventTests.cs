using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class AdapterEventTests : IDisposable
{
    private readonly AdRun _run = new();
    private readonly Requester _video;
    private readonly Requester _item;

    public AdapterEventTests()
    {
        _run.Start();
        _video = _run.Engine.CreateObject("Video_Requester").AddComponent<Requester>();
        _item = _run.Engine.CreateObject("Item_Requester").AddComponent<Requester>();
        _run.Host.StepFrames(1);
        WatchRewardedVideoAd_ZUN.callBackObject = _video.GameObject;
        InterstitialBasedItemsUnlocking_ZUN.callBackObjectForInter = _item.GameObject;
        // The item's own interstitial is on screen, so its close is the item's to hear.
        _run.Networks.Admob.InterstitialLoaded = true;
        InterstitialBasedItemsUnlocking_ZUN.instance!.AdmobAd();
        _run.Networks.Calls.Clear();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheSecondNetworkStartsInOrderWithTheKeyLoadedAtStart()
    {
        _run.Restart();
        Assert.Equal(["lovin.init", "lovin.rewarded.load", "lovin.preload"], _run.Networks.Calls.FindAll(c => c.StartsWith("lovin", StringComparison.Ordinal)));
        Assert.Equal(("key-1", "Ad_Settings"), (_run.Networks.Lovin.Key, _run.Networks.Lovin.Listener));
    }

    [Theory]
    [InlineData(new[] { "REWARDAPPROVEDINFO|1" }, new[] { "VideoWatches" }, new string[0], new[] { "lovin.rewarded.load" })]
    [InlineData(new[] { "REWARDAPPROVEDINFO|2.5", "VIDEOSTOPPED" }, new[] { "VideoWatches", "RewardedVideoFailed" }, new string[0], new[] { "lovin.rewarded.load" })]
    [InlineData(new[] { "REWARDAPPROVEDINFO|lots" }, new string[0], new string[0], new string[0])]
    [InlineData(new[] { "REWARDAPPROVEDINFO" }, new string[0], new string[0], new string[0])]
    [InlineData(new[] { "VIDEOSTOPPED" }, new[] { "RewardedVideoFailed" }, new string[0], new string[0])]
    [InlineData(new[] { "LOADFAILED" }, new[] { "RewardedVideoFailed" }, new string[0], new[] { "lovin.rewarded.load" })]
    [InlineData(new[] { "REWARDLOADFAILED" }, new[] { "RewardedVideoFailed" }, new string[0], new string[0])]
    [InlineData(new[] { "HIDDENINTER" }, new string[0], new[] { "AdWatched" }, new[] { "lovin.preload" })]
    [InlineData(new[] { "DISPLAYEDINTER" }, new string[0], new string[0], new string[0])]
    public void SecondNetworkEventsBecomeMessagesAndReloads(string[] events, string[] videoHears, string[] itemHears, string[] calls)
    {
        _run.Engine.Audio.Paused = true;
        _run.Networks.Lovin.Fire(events);
        Assert.Equal(videoHears, _video.Heard);
        Assert.Equal(itemHears, _item.Heard);
        Assert.Equal(calls, _run.Networks.Calls);
        Assert.False(_run.Engine.Audio.Paused);
    }

    [Fact]
    public void AHiddenInterstitialWithNoItemWaitingStillPreloadsTheNext()
    {
        InterstitialBasedItemsUnlocking_ZUN.callBackObjectForInter = null;
        _run.Networks.Lovin.Fire("HIDDENINTER");
        Assert.Equal(["lovin.preload"], _run.Networks.Calls);
    }

    [Fact]
    public void ARequesterThatIsGoneHearsNothingMore()
    {
        _run.Engine.Destroy(_video.GameObject);
        _run.Host.StepFrames(1);
        _run.Networks.Lovin.Fire("REWARDAPPROVEDINFO|1", "VIDEOSTOPPED");
        Assert.Empty(_video.Heard);
        Assert.Equal(0, _run.Engine.Log.ErrorCount);
    }

    [Fact]
    public void FirstNetworkRewardedEvents()
    {
        var rewarded = _run.Networks.Admob.Rewarded;
        rewarded.FireClosed();
        Assert.Empty(_video.Heard);
        rewarded.FireRewarded();
        Assert.Equal(["VideoWatches"], _video.Heard);
        Assert.Equal(["admob.rewarded.load"], _run.Networks.Calls);
        Assert.Equal("unit-rewarded", rewarded.LastUnit);
        // A load failure is told to the last requester even when it asked for nothing now.
        rewarded.FireFailedToLoad();
        Assert.Equal(["VideoWatches", "RewardedVideoFailed"], _video.Heard);
    }

    [Fact]
    public void ClosingTheFirstNetworksInterstitialTellsTheItemAndReloads()
    {
        _run.Networks.Admob.Interstitial!.FireClosed();
        Assert.Equal(["AdWatched"], _item.Heard);
        Assert.Equal(["admob.interstitial.load"], _run.Networks.Calls);
        Assert.Contains("HandleAdClosed event received", _run.Engine.Log.Lines);
    }
}
