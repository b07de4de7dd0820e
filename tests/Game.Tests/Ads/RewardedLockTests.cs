/*
 * Checks how a lock on an item asks for a rewarded video, reacts to the network's answer, frees
 * the item's button and saves its progress. The constructor gives AdRun a builder for a second
 * scene, where a Crown button has the lock as its child. A test picks the lock's type, opens that
 * scene with OpenOther and asks through the lock, often by way of WatchOne. The builder reads
 * _type, _needed and _popup while the scene is being built, so they must be set before OpenOther.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class RewardedLockTests : IDisposable
{
    /// <summary>
    /// Serves both as the lock object's name and as the saved key the tests read, because the lock
    /// stores its progress under its object's name.
    /// </summary>
    private const string Key = "Crown_Video_Lock";
    private readonly AdRun _run = new();
    private RewardedVideoType _type;
    private int _needed = 3;
    private bool _popup;

    public RewardedLockTests()
    {
        // With showAds off a request is offered to the first network alone, and the video network
        // that WatchOne scripts would not be reached.
        _run.Remote("""{ "showAds": true }""");
        _run.BuildOther = e =>
        {
            var item = e.CreateUIObject("Crown");
            item.AddComponent<Button>();
            var lockObject = e.CreateUIObject(Key, item.Transform);
            var lockComponent = lockObject.AddComponent<DestroyableRewardedAdCaller_QJ>();
            lockComponent.rewardedVideoType = _type;
            lockComponent.unLockOnVideoCount = _needed;
            lockComponent.textToShowCount = e.CreateUIObject("Count", lockObject.Transform).AddComponent<Text>();
            if (!_popup) return;
            var panel = e.CreateUIObject("Confirm_Panel");
            panel.AddComponent<RewardedVideoConfirmationPopup_ZUN>();
            lockComponent.showPopup = true;
            lockComponent.confirmationPopup = panel;
        };
        _run.Start();
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up afresh on each read, so after a reward it gives null instead of a stale reference
    /// to a destroyed lock.
    /// </summary>
    private DestroyableRewardedAdCaller_QJ? Lock => _run.Engine.FindObjectOfType<DestroyableRewardedAdCaller_QJ>();
    private bool ItemFree => _run.Engine.Find("Crown")!.GetComponent<Button>()!.Enabled;
    private string? CountText => _run.Engine.Find("Count")?.GetComponent<Text>()!.Content;

    /// <summary>The lock asks, the video network plays its video to the end.</summary>
    private void WatchOne(ShowResult result = ShowResult.Finished)
    {
        _run.Networks.Video.RewardedReady = true;
        Lock!.CallRewardedVideo();
        // With a popup the lock's request stops at the confirmation panel, and the panel's own
        // button has to start the ad.
        if (_popup) _run.Engine.FindObjectOfType<RewardedVideoConfirmationPopup_ZUN>()!.ShowRewardedAd();
        _run.Settle();
        // Runs the callback kept by the last Show, so this throws if the request never got as far
        // as showing a video.
        _run.Networks.Video.End(result);
        _run.Host.StepFrames(2);
    }

    [Fact]
    public void ALockThatARewardFreedHearsNothingMoreInThatFrame()
    {
        _type = RewardedVideoType.TempUnlock;
        _run.OpenOther();
        Lock!.CallRewardedVideo();
        _run.Settle();
        // Toasts raised by the request itself are counted here and skipped below, which leaves the
        // check with what the two events caused.
        var toasts = _run.Toasts.Count;
        // The second network reports the reward and then the stopped video in one go.
        _run.Networks.Lovin.Fire("REWARDAPPROVEDINFO|1", "VIDEOSTOPPED");
        _run.Host.StepFrames(2);
        Assert.True(ItemFree);
        Assert.Null(Lock);
        Assert.DoesNotContain(AdToasts.RewardedVideoAdFailed, _run.Toasts.Skip(toasts));
    }

    [Fact]
    public void ACountedLockShowsOneOfThreeThenTwoOfThreeAndOpensForGoodOnTheThird()
    {
        _type = RewardedVideoType.VideoCountUnlock;
        _run.OpenOther();
        Assert.Equal("0/3", CountText);
        Assert.False(ItemFree);
        WatchOne();
        Assert.Equal(("1/3", false), (CountText, ItemFree));
        WatchOne();
        Assert.Equal(("2/3", false), (CountText, ItemFree));

        // Rebuilding the scene makes a new lock, so 2/3 can come only from the saved count.
        _run.OpenOther();
        Assert.Equal(("2/3", false), (CountText, ItemFree));
        WatchOne();
        Assert.True(ItemFree);
        Assert.Null(Lock);
        Assert.Equal(3, _run.Engine.Prefs.GetInt(Key));

        // The new lock finds 3 saved against 3 needed and removes itself without another video.
        _run.OpenOther();
        _run.Host.StepFrames(1);
        Assert.True(ItemFree);
        Assert.Null(Lock);
    }

    [Theory]
    [InlineData(RewardedVideoType.TempUnlock, false, 0)]
    [InlineData(RewardedVideoType.PremanentUnlock, true, 1)]
    public void ATemporaryUnlockLastsOneVisitAndAPermanentOneForGood(RewardedVideoType type, bool freeNextVisit, int saved)
    {
        // The lock still carries a needed count of 3, yet one video frees the item: neither of
        // these two types waits for the count.
        _type = type;
        _run.OpenOther();
        WatchOne();
        Assert.True(ItemFree);
        _run.OpenOther();
        _run.Host.StepFrames(1);
        Assert.Equal(freeNextVisit, ItemFree);
        Assert.Equal(saved, _run.Engine.Prefs.GetInt(Key));
    }

    [Fact]
    public void ASkippedVideoKeepsTheConfirmationPanelOpenAndAFinishedOneClosesIt()
    {
        _type = RewardedVideoType.PremanentUnlock;
        _popup = true;
        _run.OpenOther();
        // A skipped video sends the lock no message, so the panel stays up and the same lock can
        // ask again.
        WatchOne(ShowResult.Skipped);
        var shown = _run.Engine.Find("Confirm_Panel");
        Assert.NotNull(shown);
        Assert.False(ItemFree);
        WatchOne();
        Assert.Null(_run.Engine.Find("Confirm_Panel"));
        Assert.True(ItemFree);
    }

    [Fact]
    public void ALockThatHearsOfAFailureSaysSo()
    {
        _type = RewardedVideoType.PremanentUnlock;
        _run.OpenOther();
        WatchOne(ShowResult.Failed);
        // The first toast comes from the lock when it hears the failure message, the second from
        // the ad code that sent it.
        Assert.Equal(["Rewarded Video Ad Failed", "Rewarded Ad Failed"], _run.Toasts);
        Assert.False(ItemFree);
    }

    [Fact]
    public void ALockWithNoNetworkSaysSoAndAsksNobody()
    {
        _type = RewardedVideoType.PremanentUnlock;
        _run.OpenOther();
        // Goes offline after the scene is open, so the lock itself meets the missing network and
        // stops before registering as the callback object.
        _run.Online(reachable: false);
        Lock!.CallRewardedVideo();
        Assert.Equal(["No, Network Available"], _run.Toasts);
        Assert.Null(WatchRewardedVideoAd_ZUN.callBackObject);
    }
}
