/*
 * Follows a rewarded video request from WatchRewardedVideoAd_ZUN through the connection probe and
 * the chain of networks to the object that asked. Start saves the network order, starts the game
 * and adds a Requester; Ask registers that object, sends the request and lets it settle. The tests
 * then compare three traces: the calls the scripted networks noted, the messages the Requester
 * heard and the toasts shown. Settings, saved order and configuration have to be in place before
 * the game starts.
 */
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class RewardedVideoTests : IDisposable
{
    private const string ShowAdsOn = """{ "showAds": true }""";
    private readonly AdRun _run = new();
    private Requester _requester = null!;

    public void Dispose() => _run.Dispose();

    private void Start(bool showAds = true, int sequence = 1)
    {
        if (showAds) _run.Remote(ShowAdsOn);
        _run.Engine.Prefs.SetInt(saved_keys.rewarded_ads_sequence, sequence);
        _run.Start();
        _requester = _run.Engine.CreateObject("Requester").AddComponent<Requester>();
        _run.Host.StepFrames(1);
        // Starting the game makes network calls of its own; clearing them leaves the list with
        // what the request under test caused.
        _run.Networks.Calls.Clear();
    }

    private void Ask()
    {
        WatchRewardedVideoAd_ZUN.callBackObject = _requester.GameObject;
        WatchRewardedVideoAd_ZUN.instance!.CallRewardedAd();
        // The answer arrives after the probe, so the request has to run through before a caller
        // can assert on it.
        _run.Settle();
    }

    [Fact]
    public void SequenceTenRotatesVideoNetworkSecondNetworkFirstNetworkAndAgain()
    {
        Start(sequence: 10);
        for (var i = 0; i < 4; i++)
        {
            // Showing an ad uses up the first and second networks' readiness, so it is renewed
            // before each request; otherwise the rotation would skip to another network.
            _run.Networks.AllReady();
            Ask();
        }
        Assert.Equal(["video.rewarded.show", "lovin.rewarded.show", "admob.rewarded.show", "video.rewarded.show"], _run.Networks.Shows);
    }

    /// <summary>
    /// Orders 1 and 3 both begin with the video network, so these rows fix the first choice and not
    /// what follows it.
    /// </summary>
    [Theory]
    [InlineData(0, "admob.rewarded.show")]
    [InlineData(1, "video.rewarded.show")]
    [InlineData(2, "lovin.rewarded.show")]
    [InlineData(3, "video.rewarded.show")]
    public void TheSavedOrderPicksTheFirstNetworkAsked(int sequence, string shown)
    {
        Start(sequence: sequence);
        _run.Networks.AllReady();
        Ask();
        Assert.Equal([shown], _run.Networks.Shows);
    }

    [Fact]
    public void AnUnknownOrderShowsNothingAndSendsNothing()
    {
        // Order 5 ends the request in silence even with all networks ready: the requester gets no
        // failure message either.
        Start(sequence: 5);
        _run.Networks.AllReady();
        Ask();
        Assert.Empty(_run.Networks.Calls);
        Assert.Empty(_requester.Heard);
        Assert.Empty(_run.Toasts);
    }

    [Fact]
    public void WithoutShowAdsOnlyTheFirstNetworkIsOfferedAndAnUnloadedOneIsLoadedSilently()
    {
        // The saved order is 1, which would begin with the video network if showAds were on; here
        // that ready video and the second network's are passed over.
        Start(showAds: false);
        _run.Networks.Video.RewardedReady = _run.Networks.Lovin.RewardedReady = true;
        Ask();
        Assert.Equal(["admob.rewarded.load"], _run.Networks.Calls);
        Assert.Empty(_requester.Heard);
        Assert.Empty(_run.Toasts);
        _run.Networks.Admob.RewardedLoaded = true;
        Ask();
        Assert.Equal(["admob.rewarded.show"], _run.Networks.Shows);
    }

    [Fact]
    public void WhenNoNetworkHasAVideoEachIsAskedToLoadAndTheRequesterHearsOfTheFailure()
    {
        Start(sequence: 2);
        Ask();
        // ScriptedVideo has no load call to note, hence two loads. The requester hears one failure
        // for the whole chain, not one per network.
        Assert.Equal(["lovin.rewarded.load", "admob.rewarded.load"], _run.Networks.Calls);
        Assert.Equal(["RewardedVideoFailed"], _requester.Heard);
        Assert.Equal(["Sorry,No Video Available"], _run.Toasts);
    }

    /// <summary>
    /// A skipped video is neither a reward nor a failure, so it leaves no message and no toast.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, new[] { "VideoWatches" }, new string[0])]
    [InlineData(ShowResult.Skipped, new string[0], new string[0])]
    [InlineData(ShowResult.Failed, new[] { "RewardedVideoFailed" }, new[] { "Rewarded Ad Failed" })]
    public void TheVideoNetworksResultReachesTheRequester(ShowResult result, string[] heard, string[] toasts)
    {
        Start(sequence: 1);
        _run.Networks.AllReady();
        Ask();
        _run.Networks.Video.End(result);
        Assert.Equal(heard, _requester.Heard);
        Assert.Equal(toasts, _run.Toasts);
    }

    /// <summary>
    /// A reply of 150 ms and no reply at all give the same slow toast; the unreachable row fails
    /// before its good 10 ms could count.
    /// </summary>
    [Theory]
    [InlineData(false, 10L, "Sorry,No Internet Connection")]
    [InlineData(true, 150L, "Sorry, Internet Seems to be slow.")]
    [InlineData(true, null, "Sorry, Internet Seems to be slow.")]
    public void NoNetworkOrABadProbeIsToldAndTheRequesterHearsNothing(bool reachable, long? pingMs, string toast)
    {
        Start();
        _run.Networks.AllReady();
        // After a bad probe a loaded video of the first network is still shown, so it is unloaded
        // here to keep Shows empty.
        _run.Networks.Admob.RewardedLoaded = false;
        _run.Online(reachable, pingMs);
        Ask();
        Assert.Equal([toast], _run.Toasts);
        Assert.Empty(_requester.Heard);
        Assert.Empty(_run.Networks.Shows);
    }

    [Fact]
    public void ARequestWhileAProbeIsRunningIsDroppedWithoutAWord()
    {
        Start();
        _run.Networks.AllReady();
        _run.Online(pingMs: 150);
        // Holding the reply keeps the first request's probe open while the second request comes
        // in; SetResult then releases it.
        var replies = _run.HoldPings();
        WatchRewardedVideoAd_ZUN.instance!.CallRewardedAd();
        _run.Host.Step();
        WatchRewardedVideoAd_ZUN.instance!.CallRewardedAd();
        replies.SetResult();
        _run.Settle();
        // One answer only: one toast, and the loaded video of the first network shown once.
        Assert.Equal(["Sorry, Internet Seems to be slow."], _run.Toasts);
        Assert.Equal(["admob.rewarded.show"], _run.Networks.Shows);
    }

    [Fact]
    public void InTestingModeTheVideoNetworkChainRunsWithoutAProbe()
    {
        // Must be set before Start, which runs the game's setup.
        _run.Configure = ids => ids.TestingInEditor = true;
        Start(showAds: false);
        _run.Networks.AllReady();
        _run.Online(pingMs: null);
        WatchRewardedVideoAd_ZUN.instance!.CallRewardedAd();
        // Asserted without settling: the show happens inside the call itself, although showAds is
        // off and a probe would get no reply.
        Assert.Equal(["video.rewarded.show"], _run.Networks.Shows);
    }
}
