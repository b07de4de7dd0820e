/*
 * Runs the demo ads on a headless engine and checks what a game would notice: which events arrive
 * and in what order, what the stage shows, and what is counted. A test first calls Make, which
 * fills _ads, then loads an ad through one of the networks (Admob, Video or Lovin), moves the
 * host's clock past the load and shows it. From there it acts on the shared Stage with Close or
 * Skip, or lets time run, and compares the collected events or results. Time passes only through
 * the host's steps, so the waits are chosen against the configured latency and close delay.
 */
using System.Numerics;
using PipKitchen.Desktop.Ads;
using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Tests.Ads;

public sealed class DemoAdTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the engine and the event
    /// list start fresh and Dispose ends that case's engine.
    /// </summary>
    private readonly HeadlessHost _host = new(assetsDirectory: RepoPaths.Assets);
    private readonly List<string> _events = new();
    private DemoAds _ads = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The defaults matter to the waits further down: a load finds an ad after 0.5 seconds, and 3.1
    /// or 3.2 seconds are just past the 3-second close delay.
    /// </summary>
    private DemoAds Make(double fill = 1, double latency = 0.5, float closeAfter = 3f, bool playsItself = false)
    {
        _ads = DemoAds.Create(_host.Engine, new DemoAdOptions { Fill = fill, LatencySeconds = latency, CloseAfterSeconds = closeAfter, PlaysItself = playsItself });
        _host.Step();
        return _ads;
    }

    /// <summary>
    /// Needs Make to have run. The handlers are attached before LoadAd so that no event is missed,
    /// and the 0.6-second wait outlasts the default latency of 0.5, so with a full fill rate
    /// "loaded" is already in _events on return.
    /// </summary>
    private IAdmobInterstitial LoadedInterstitial()
    {
        var ad = _ads.Networks.Admob.CreateInterstitial("unit");
        ad.OnAdLoaded += () => _events.Add("loaded");
        ad.OnAdFailedToLoad += m => _events.Add("failed: " + m);
        ad.OnAdOpening += () => _events.Add("opening");
        ad.OnAdClosed += () => _events.Add("closed");
        ad.LoadAd(AdmobRequest.ChildDirected());
        _host.AdvanceSeconds(0.6f);
        return ad;
    }

    /// <summary>
    /// With a latency of 1 second, nothing may be heard at 0.9 and exactly one outcome must be
    /// there at 1.1. A fill rate of 0 ends in the failure event and leaves the ad unloaded.
    /// </summary>
    [Theory]
    [InlineData(1.0, "loaded")]
    [InlineData(0.0, "failed: No fill")]
    public void ALoadTakesTheConfiguredTimeAndFindsAnAdByTheFillRate(double fill, string outcome)
    {
        Make(fill, latency: 1.0);
        var ad = _ads.Networks.Admob.CreateInterstitial("unit");
        ad.OnAdLoaded += () => _events.Add("loaded");
        ad.OnAdFailedToLoad += m => _events.Add("failed: " + m);
        ad.LoadAd(AdmobRequest.ChildDirected());
        _host.AdvanceSeconds(0.9f);
        Assert.Empty(_events);
        _host.AdvanceSeconds(0.2f);
        Assert.Equal([outcome], _events);
        Assert.Equal(fill > 0, ad.IsLoaded());
    }

    /// <summary>
    /// A requested delay of 12 seconds is cut to 5, while 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(12f, 5f)]
    public void AHouseAdTakesEveryPressAndCanBeClosedOnlyAfterItsDelayOfAtMostFiveSeconds(float asked, float closable)
    {
        Make(closeAfter: asked);
        var camera = _host.Engine.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var canvas = _host.Engine.CreateUIObject("Scene_Canvas");
        canvas.AddComponent<Canvas>();
        var scene = _host.Engine.CreateUIObject("Scene_Button", canvas.Transform);
        scene.AddComponent<Image>();
        scene.AddComponent<Button>();
        scene.RectTransform!.SizeDelta = new Vector2(1280, 720);
        _host.Step();
        // Shows that the scene button does get this press before the ad opens; otherwise the null
        // hit later would prove nothing.
        Assert.Equal(scene, _host.Engine.Input.HitTest(new Vector2(640, 360)));
        var ad = LoadedInterstitial();
        ad.Show();
        Assert.Equal(DemoAdDisplay.HouseAd, _ads.Stage.Showing);
        Assert.Equal(1, _ads.Counts.Interstitials);
        // Showing uses the loaded ad up, so another show would need another load.
        Assert.False(ad.IsLoaded());
        _host.Step();
        // The dimmed screen over the scene takes the press: nothing under it hears it.
        Assert.Null(_host.Engine.Input.HitTest(new Vector2(640, 360)));
        // Tells a press held back by UI apart from one that lands on empty space, since HitTest
        // gives null here.
        Assert.True(_host.Engine.Input.IsOverUI(new Vector2(640, 360)));

        // Stops just short of the delay, at 2.8 or 4.8 seconds, where the close button must be
        // absent or inactive and a direct Close must change nothing. The further 0.3 seconds pass
        // the limit, and the tap then works.
        _host.AdvanceSeconds(closable - 0.2f);
        Assert.False(_host.Engine.Find("Demo_Ad_Close_Holder")?.ActiveInHierarchy ?? false);
        _ads.Stage.Close();
        Assert.Equal(DemoAdDisplay.HouseAd, _ads.Stage.Showing);
        _host.AdvanceSeconds(0.3f);
        _host.Pointer.TapObject(_host.Engine, _host.Engine.Find("Demo_Ad_Close")!);
        _host.StepFrames(3);
        Assert.Equal(DemoAdDisplay.None, _ads.Stage.Showing);
        Assert.Equal(["loaded", "opening", "closed"], _events);
        Assert.Equal(scene, _host.Engine.Input.HitTest(new Vector2(640, 360)));
    }

    /// <summary>
    /// The skipped run still ends in "closed" but has no reward event, so closing alone must not be
    /// taken as having earned the coins.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "opening", "started", "rewarded coins", "closed" })]
    [InlineData(true, new[] { "opening", "started", "closed" })]
    public void ARewardedVideoRewardsOnlyWhenWatchedToTheEnd(bool skip, string[] expected)
    {
        Make(latency: 0);
        var video = _ads.Networks.Admob.RewardBasedVideo;
        video.OnAdOpening += () => _events.Add("opening");
        video.OnAdStarted += () => _events.Add("started");
        video.OnAdRewarded += r => _events.Add("rewarded " + r.Type);
        video.OnAdClosed += () => _events.Add("closed");
        video.LoadAd(AdmobRequest.ChildDirected(), "unit");
        _host.StepFrames(2);
        video.Show();
        _host.AdvanceSeconds(2f);
        // After 2 seconds the bar is about 0.4 full, which fits a video of some five seconds (2 /
        // 5). The 4 seconds that follow therefore run past its end.
        Assert.InRange(_ads.Stage.View!.Progress.FillAmount, 0.35f, 0.45f);
        if (skip) _ads.Stage.Skip();
        _host.AdvanceSeconds(4f);
        Assert.Equal(expected, _events);
        Assert.Equal(1, _ads.Counts.RewardedVideos);
    }

    /// <summary>
    /// Results are collected across the whole test, so each comparison also proves that the earlier
    /// calls added nothing more.
    /// </summary>
    [Fact]
    public void TheVideoNetworkFailsAShowItCannotPlayAndLetsItsOwnVideoBeSkippedOnlyAfterTheDelay()
    {
        Make(latency: 0);
        var video = _ads.Networks.Video;
        var results = new List<ShowResult>();
        // Before Initialize there is nothing to play, and the callback gets Failed within the call
        // itself.
        video.Show(null, results.Add);
        Assert.Equal([ShowResult.Failed], results);

        video.Initialize("game", false);
        _host.StepFrames(2);
        Assert.True(video.IsReady() && video.IsReady(VideoPlacements.Rewarded));
        video.Show(null, results.Add);
        // The first show is now playing and has no result yet; this second one is refused because
        // the stage is taken, which adds the second Failed.
        video.Show(VideoPlacements.Rewarded, results.Add);
        Assert.Equal([ShowResult.Failed, ShowResult.Failed], results);
        // Comes before the 3-second delay, so the video stays; the same call at 3.1 seconds ends
        // it as Skipped.
        _ads.Stage.Skip();
        Assert.Equal(DemoAdDisplay.Video, _ads.Stage.Showing);
        _host.AdvanceSeconds(3.1f);
        _ads.Stage.Skip();
        Assert.Equal([ShowResult.Failed, ShowResult.Failed, ShowResult.Skipped], results);
        // Only the show that really played is counted, not the two refused ones. Two frames later
        // a video is ready again without another load call from the test.
        Assert.Equal(1, _ads.Counts.Interstitials);
        _host.StepFrames(2);
        Assert.True(video.IsReady());
    }

    /// <summary>
    /// Plays one rewarded video to its end, skips a second, then closes an interstitial, so the
    /// expected list holds the three endings in turn.
    /// </summary>
    [Fact]
    public void TheSecondNetworkTellsItsListenerByTextEvents()
    {
        Make(latency: 0);
        var listener = _host.Engine.CreateObject("Listener").AddComponent<EventListener>();
        _host.Step();
        var lovin = _ads.Networks.Lovin;
        lovin.SetEventListener("Listener");
        lovin.LoadRewardedInterstitial();
        lovin.PreloadInterstitial();
        _host.StepFrames(2);
        lovin.ShowRewardedInterstitial();
        // Outlasts the video, which brings the reward event before HIDDENREWARDED. The skipped one
        // below gives VIDEOSTOPPED in its place.
        _host.AdvanceSeconds(5.5f);
        lovin.LoadRewardedInterstitial();
        _host.StepFrames(2);
        lovin.ShowRewardedInterstitial();
        _ads.Stage.Skip();
        lovin.ShowInterstitial();
        _host.AdvanceSeconds(3.2f);
        _ads.Stage.Close();
        // The order is part of the check: LOADEDINTER comes first although the rewarded load was
        // asked for first.
        Assert.Equal(["LOADEDINTER", "LOADEDREWARDED", "VIDEOBEGAN", "REWARDAPPROVEDINFO|1", "HIDDENREWARDED",
            "LOADEDREWARDED", "VIDEOBEGAN", "VIDEOSTOPPED", "HIDDENREWARDED", "DISPLAYEDINTER", "HIDDENINTER"], listener.Heard);
    }

    [Fact]
    public void ARewardedLoadThatFindsNothingSaysLoadFailedAndAnInterstitialOneSaysSomethingElse()
    {
        Make(fill: 0, latency: 0);
        var listener = _host.Engine.CreateObject("Listener").AddComponent<EventListener>();
        _ads.Networks.Lovin.SetEventListener("Listener");
        _ads.Networks.Lovin.LoadRewardedInterstitial();
        _ads.Networks.Lovin.PreloadInterstitial();
        _host.StepFrames(2);
        Assert.Equal([DemoLovinNetwork.InterstitialLoadFailed, "LOADFAILED"], listener.Heard);
        // The rewarded failure text must not occur inside the interstitial one, or a listener
        // searching for it would mistake one failure for the other.
        Assert.DoesNotContain(LovinEvents.LoadFailed, DemoLovinNetwork.InterstitialLoadFailed, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOpenPanelShadesTheBannerAndAPressOnTheBannerReachesNothingBeneath()
    {
        Make(latency: 0);
        var canvas = PipKitchen.Game.Components.Ui.Canvas(_host.Engine);
        var pressed = 0;
        // A scene button right under the strip, and a panel over the scene.
        PipKitchen.Game.Components.Ui.PictureButton(_host.Engine, canvas.Transform, "Under_Strip", "Btn_Ok",
            new Vector2(0, PipKitchen.Game.Ads.AdStripBand.StripCentreY(AdmobAdPosition.Bottom)), () => pressed++);
        var panel = _host.Engine.CreateUIObject("Panel", canvas.Transform);
        PipKitchen.Game.Components.ScreenCover.Apply(panel);
        var banner = _ads.Networks.Admob.CreateBanner("unit", AdmobAdSize.Banner, AdmobAdPosition.Bottom);
        banner.LoadAd(AdmobRequest.ChildDirected());
        banner.Show();
        _host.StepFrames(3);

        // The shade has the same colour as the panel's cover, so the strip looks as dim as the
        // scene around it, and it must go again once the panel is hidden.
        var shade = _host.Engine.Find("Demo_Banner_Shade")!;
        Assert.True(shade.ActiveInHierarchy);
        Assert.Equal(PipKitchen.Game.Components.ScreenCover.Shade, shade.GetComponent<Image>()!.Color);
        _host.Pointer.TapObject(_host.Engine, _host.Engine.Find("Demo_Banner_Text")!);
        _host.StepFrames(2);
        Assert.Equal(0, pressed);

        panel.SetActive(false);
        _host.StepFrames(2);
        Assert.False(shade.ActiveInHierarchy);
    }

    [Fact]
    public void TheBannerIsALabelledStripCountedEachTimeItComesIntoView()
    {
        Make(latency: 0);
        var banner = _ads.Networks.Admob.CreateBanner("unit", AdmobAdSize.Banner, AdmobAdPosition.Bottom);
        banner.LoadAd(AdmobRequest.ChildDirected());
        banner.Show();
        // Show came before the load had finished, so the strip is not there yet; it appears by
        // itself within the next two frames.
        Assert.False(_ads.Stage.BannerVisible);
        _host.StepFrames(2);
        Assert.True(_ads.Stage.BannerVisible);
        Assert.Contains("Ad", _host.Engine.Find("Demo_Banner_Text")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        // Showing a visible banner adds nothing to the count. Only the first appearance and the
        // one after Hide count, which makes 2.
        banner.Show();
        banner.Hide();
        Assert.False(_ads.Stage.BannerVisible);
        banner.Show();
        banner.Destroy();
        Assert.False(_ads.Stage.BannerVisible);
        Assert.Equal(2, _ads.Counts.Banners);
    }

    [Fact]
    public void WhenThePlayerPlaysItselfHouseAdsCloseOnceTheyMayAndVideosPlayToTheEnd()
    {
        Make(latency: 0, closeAfter: 2f, playsItself: true);
        var ad = LoadedInterstitial();
        ad.Show();
        // Waits out the 2-second close delay and the player's linger time, plus 0.1 seconds of
        // margin; nobody presses close.
        _host.AdvanceSeconds(2f + DemoAdStage.PlayerLingerSeconds + 0.1f);
        Assert.Equal(DemoAdDisplay.None, _ads.Stage.Showing);
        var results = new List<ShowResult>();
        _ads.Networks.Video.Initialize("game", false);
        _host.StepFrames(2);
        _ads.Networks.Video.Show(VideoPlacements.Rewarded, results.Add);
        _host.AdvanceSeconds(5.2f);
        Assert.Equal([ShowResult.Finished], results);
    }

    private sealed class EventListener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// The network is given only the object's name, "Listener", and nothing here calls this
        /// method directly, so its name and string parameter must stay as they are for events to
        /// arrive.
        /// </summary>
        public void onAppLovinEventReceived(string ev) => Heard.Add(ev);
    }
}
