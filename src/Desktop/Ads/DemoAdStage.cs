using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

public enum DemoAdDisplay { None, HouseAd, Video }

/// <summary>
/// Where the demo networks show their ads: a kept overlay above every scene that holds one full-screen
/// house ad or "video" at a time (it takes every press while up) and a labelled banner strip. It also
/// steps the networks' loads. Headless runs have it too; it simply draws nothing there.
/// </summary>
public sealed class DemoAdStage : Behaviour
{
    public const string ObjectName = "Demo_Ads";
    public const string Layer = "Ads";
    public const int LayerOrder = 400;

    /// <summary>How long the built-in player looks at a house ad once it may be closed.</summary>
    public const float PlayerLingerSeconds = 0.5f;

    private static readonly string[] Countdowns = ["", "1", "2", "3", "4", "5"];

    [NonSerialized] public DemoAdOptions Options = new();
    [NonSerialized] public DemoAdCounts Counts = new();
    [NonSerialized] public DemoAdScreen? View;

    private readonly List<DemoAdSlot> _slots = new();
    private readonly List<DemoAdSlot> _leaving = new();
    private Random _random = new(1);
    private DemoAdSlot? _owner;
    private DemoAdSlot? _bannerOwner;
    private int _nextHouseAd;
    private int _shownCountdown = -1;

    public DemoAdDisplay Showing { get; private set; }
    public bool ShowingRewarded { get; private set; }
    public float Elapsed { get; private set; }
    public bool BannerVisible => View?.Banner.ActiveSelf ?? false;

    public bool CanClose => Showing == DemoAdDisplay.HouseAd && Elapsed >= Options.CloseDelay;

    /// <summary>A rewarded video may be skipped at once (the child gives up the reward); any other after the close delay.</summary>
    public bool CanSkip => Showing == DemoAdDisplay.Video && (ShowingRewarded || Elapsed >= Options.CloseDelay);

    /// <summary>Builds the kept overlay.</summary>
    public static DemoAdStage Create(GameEngine engine, DemoAdOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.SortingLayers.Contains(Layer)) engine.SortingLayers.Set(Layer, LayerOrder);
        var stage = DemoAdScreen.Build(engine);
        stage.Options = options ?? new DemoAdOptions();
        stage._random = new Random(stage.Options.Seed);
        engine.Scenes.KeepAcrossLoads(stage.GameObject);
        return stage;
    }

    internal void Add(DemoAdSlot slot) => _slots.Add(slot);

    internal void Remove(DemoAdSlot slot) => _leaving.Add(slot);

    /// <summary>Puts up a house ad; false when another full-screen ad is up.</summary>
    public bool ShowHouseAd(DemoAdSlot owner)
    {
        if (Showing != DemoAdDisplay.None || View is null) return false;
        var ad = HouseAds.All[_nextHouseAd];
        _nextHouseAd = (_nextHouseAd + 1) % HouseAds.All.Length;
        View.ShowHouseAd(Engine, ad);
        Begin(owner, DemoAdDisplay.HouseAd, rewarded: false);
        Counts.Interstitials++;
        return true;
    }

    /// <summary>Plays a demo video; false when another full-screen ad is up.</summary>
    public bool PlayVideo(DemoAdSlot owner, bool rewarded)
    {
        if (Showing != DemoAdDisplay.None || View is null) return false;
        var ad = HouseAds.All[_nextHouseAd];
        _nextHouseAd = (_nextHouseAd + 1) % HouseAds.All.Length;
        View.ShowVideo(Engine, ad, rewarded);
        Begin(owner, DemoAdDisplay.Video, rewarded);
        if (rewarded) Counts.RewardedVideos++;
        else Counts.Interstitials++;
        return true;
    }

    /// <summary>The close button of a house ad (it works once the close delay is over).</summary>
    public void Close()
    {
        if (CanClose) End(ShowResult.Finished);
    }

    /// <summary>The skip button of a video.</summary>
    public void Skip()
    {
        if (CanSkip) End(ShowResult.Skipped);
    }

    public void ShowBanner(DemoAdSlot owner, AdmobAdPosition position, AdmobAdSize size)
    {
        if (View is null) return;
        _bannerOwner = owner;
        View.PlaceBanner(position, size);
        if (View.Banner.ActiveSelf) return;
        View.Banner.SetActive(true);
        Counts.Banners++;
    }

    public void HideBanner(DemoAdSlot owner)
    {
        if (View is null || !ReferenceEquals(owner, _bannerOwner)) return;
        View.Banner.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        StepLoads(dt);
        ShadeBanner();
        if (Showing == DemoAdDisplay.None || View is null) return;
        Elapsed += dt;
        View.Animate(Elapsed);
        if (Showing == DemoAdDisplay.HouseAd) StepHouseAd();
        else StepVideo();
    }

    /// <summary>
    /// The strip is drawn above every scene, so an open panel's cover cannot dim it: it takes the cover's
    /// shade while a panel is open, and the shade takes the presses that land on it.
    /// </summary>
    private void ShadeBanner()
    {
        if (View is null || !View.Banner.ActiveSelf) return;
        var covered = Showing == DemoAdDisplay.None && ScreenCover.TopOpen(Engine) is not null;
        var shade = View.BannerShade.GameObject;
        if (shade.ActiveSelf != covered) shade.SetActive(covered);
    }

    private void StepHouseAd()
    {
        var left = (int)MathF.Ceiling(Options.CloseDelay - Elapsed);
        left = Math.Clamp(left, 0, Countdowns.Length - 1);
        if (left != _shownCountdown)
        {
            _shownCountdown = left;
            View!.Countdown.Content = Countdowns[left];
            View.CloseButton.SetActive(left == 0);
        }
        if (Options.PlaysItself && Elapsed >= Options.CloseDelay + PlayerLingerSeconds) Close();
    }

    private void StepVideo()
    {
        View!.Progress.FillAmount = Math.Clamp(Elapsed / Math.Max(Options.VideoSeconds, 0.01f), 0f, 1f);
        if (View.SkipButton.ActiveSelf != CanSkip) View.SkipButton.SetActive(CanSkip);
        if (Elapsed >= Options.VideoSeconds) End(ShowResult.Finished);
    }

    private void StepLoads(float dt)
    {
        if (_leaving.Count > 0)
        {
            foreach (var slot in _leaving) _slots.Remove(slot);
            _leaving.Clear();
        }
        // A finished load may start another (a failed one often does); that one waits for the next frame.
        var count = _slots.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = _slots[i];
            if (!slot.IsLoading) continue;
            slot.Remaining -= dt;
            if (slot.Remaining <= 0f) slot.Finish(_random.NextDouble() < Options.Fill);
        }
    }

    private void Begin(DemoAdSlot owner, DemoAdDisplay display, bool rewarded)
    {
        _owner = owner;
        Showing = display;
        ShowingRewarded = rewarded;
        Elapsed = 0f;
        _shownCountdown = -1;
        View!.Screen.SetActive(true);
        View.Progress.FillAmount = 0f;
        View.SkipButton.SetActive(CanSkip);
        View.CloseButton.SetActive(false);
    }

    private void End(ShowResult result)
    {
        var owner = _owner;
        _owner = null;
        Showing = DemoAdDisplay.None;
        View?.Screen.SetActive(false);
        owner?.OnShowEnded(result);
    }
}
