/*
 * Stands in for the three ad networks so that a test decides what is ready and when events fire.
 * ScriptedNetworks creates one fake per network, passes itself to them as the shared log and
 * bundles them for the game. The game calls the fakes through their interfaces, and the fakes note
 * the calls in one list, which keeps the order across networks. Tests set the readiness fields,
 * then use the Fire methods or End to play the network's part. Loading notes a call but makes
 * nothing ready.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Tests.AdFramework;

/// <summary>
/// Ad networks that do exactly what a test says: which ads are ready, and which events fire when. Every
/// show and load is written to <see cref="Calls"/> in order ("admob.show", "lovin.preload"...).
/// </summary>
public sealed class ScriptedNetworks
{
    public ScriptedNetworks(GameEngine engine)
    {
        Admob = new ScriptedAdmob(this);
        Lovin = new ScriptedLovin(this, engine);
        Video = new ScriptedVideo(this);
        // Built last, because it takes the three fakes made above; the game and the tests
        // therefore work on the same objects.
        Bundle = new AdNetworks(Admob, Lovin, Video);
    }

    public List<string> Calls { get; } = new();
    public ScriptedAdmob Admob { get; }
    public ScriptedLovin Lovin { get; }
    public ScriptedVideo Video { get; }
    public AdNetworks Bundle { get; }

    /// <summary>The ads that were put on screen, in order.</summary>
    public List<string> Shows => Calls.FindAll(c => c.EndsWith(".show", StringComparison.Ordinal));

    /// <summary>Every network has every kind of ad ready.</summary>
    public void AllReady()
    {
        // Sets state without noting a call, so it can be used between requests without disturbing
        // the log.
        Admob.InterstitialLoaded = Admob.RewardedLoaded = true;
        Lovin.InterstitialReady = Lovin.RewardedReady = true;
        Video.DefaultReady = Video.RewardedReady = true;
    }

    internal void Note(string call) => Calls.Add(call);
}

#pragma warning disable CS0067 // a scripted ad raises only the events its test fires
/// <summary>
/// Plays both banner and interstitial; kind goes into the noted names and decides what Show does.
/// </summary>
public class ScriptedAdmobAd(ScriptedNetworks log, string kind) : IAdmobBannerView, IAdmobInterstitial
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    /// <summary>
    /// Set by the test or by the creating network, not by LoadAd, so an ad can be asked to load and
    /// stay unavailable.
    /// </summary>
    public bool Loaded;
    public bool Visible;
    public bool Destroyed;

    public void LoadAd(AdmobRequest request)
    {
        // Fails the test from inside the game's own call if a request goes out without the
        // child-directed tag.
        Assert.True(request.TagForChildDirectedTreatment);
        log.Note("admob." + kind + ".load");
    }

    public bool IsLoaded() => Loaded;
    public void Show()
    {
        Visible = true;
        // A banner is noted as "admob.banner.visible", which does not end in ".show" and so stays
        // out of Shows. An interstitial goes on to lose its loaded ad, as it can be shown once per
        // load.
        if (kind != "interstitial") { log.Note("admob." + kind + ".visible"); return; }
        Loaded = false;
        log.Note("admob.show");
    }
    public void Hide() { Visible = false; log.Note("admob." + kind + ".hide"); }
    public void Destroy() { Destroyed = true; Visible = false; log.Note("admob." + kind + ".destroy"); }

    public void FireClosed() => OnAdClosed?.Invoke();
    public void FireLoaded() => OnAdLoaded?.Invoke();
}

/// <summary>
/// One object serves all rewarded videos of this network, so the ad unit comes with each load and
/// not at creation.
/// </summary>
public sealed class ScriptedRewarded(ScriptedNetworks log) : IAdmobRewardedVideo
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;
    public event Action? OnAdStarted;
    public event Action<AdmobReward>? OnAdRewarded;

    public bool Loaded;
    public string? LastUnit;

    public void LoadAd(AdmobRequest request, string adUnitId)
    {
        Assert.True(request.TagForChildDirectedTreatment);
        LastUnit = adUnitId;
        log.Note("admob.rewarded.load");
    }

    public bool IsLoaded() => Loaded;
    /// <summary>
    /// Drops the loaded state before noting the show, so a second request finds nothing until the
    /// test loads it again.
    /// </summary>
    public void Show() { Loaded = false; log.Note("admob.rewarded.show"); }

    public void FireRewarded() => OnAdRewarded?.Invoke(new AdmobReward("coins", 1));
    public void FireClosed() => OnAdClosed?.Invoke();
    public void FireFailedToLoad() => OnAdFailedToLoad?.Invoke("no fill");
}
#pragma warning restore CS0067

public sealed class ScriptedAdmob(ScriptedNetworks log) : IAdmobNetwork
{
    private readonly ScriptedRewarded _rewarded = new(log);

    public List<ScriptedAdmobAd> Banners { get; } = new();
    public ScriptedAdmobAd? Interstitial { get; private set; }
    public string? InterstitialUnit { get; private set; }

    /// <summary>
    /// Remembers the test's wish while no interstitial exists yet, and is handed to each one
    /// created later.
    /// </summary>
    private bool _interstitialLoaded;

    /// <summary>Whether the interstitial (made now or later by the adapter) has an ad loaded.</summary>
    public bool InterstitialLoaded
    {
        // Once an ad exists its own state counts. Set to true, created and shown, this reads
        // false, while the remembered field is still true and the next created interstitial starts
        // out loaded.
        get => Interstitial?.Loaded ?? _interstitialLoaded;
        // Writes both places, so the value holds for the present ad and for a later one.
        set { _interstitialLoaded = value; if (Interstitial is not null) Interstitial.Loaded = value; }
    }
    public bool RewardedLoaded { get => _rewarded.Loaded; set => _rewarded.Loaded = value; }
    public ScriptedRewarded Rewarded => _rewarded;
    public IAdmobRewardedVideo RewardBasedVideo => _rewarded;

    public IAdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position)
    {
        var banner = new ScriptedAdmobAd(log, "banner");
        Banners.Add(banner);
        log.Note("admob.banner.create");
        return banner;
    }

    public IAdmobInterstitial CreateInterstitial(string adUnitId)
    {
        InterstitialUnit = adUnitId;
        // Replaces the previous interstitial; from here on InterstitialLoaded and the Interstitial
        // property refer to the new one.
        return Interstitial = new ScriptedAdmobAd(log, "interstitial") { Loaded = _interstitialLoaded };
    }
}

public sealed class ScriptedLovin(ScriptedNetworks log, GameEngine engine) : ILovinNetwork
{
    public bool InterstitialReady;
    public bool RewardedReady;
    public string? Key;
    public string? Listener;

    public void SetSdkKey(string key) => Key = key;
    public void InitializeSdk() => log.Note("lovin.init");
    public void SetEventListener(string objectName) => Listener = objectName;
    public void PreloadInterstitial() => log.Note("lovin.preload");
    public bool HasPreloadedInterstitial() => InterstitialReady;
    /// <summary>
    /// Uses up the ready ad, unlike a preload, which is noted and changes no state.
    /// </summary>
    public void ShowInterstitial() { InterstitialReady = false; log.Note("lovin.show"); }
    public void LoadRewardedInterstitial() => log.Note("lovin.rewarded.load");
    public bool IsIncentInterstitialReady() => RewardedReady;
    public void ShowRewardedInterstitial() { RewardedReady = false; log.Note("lovin.rewarded.show"); }

    /// <summary>Delivers text events to the registered object, as the network does.</summary>
    public void Fire(params string[] events)
    {
        // Events reach the game by object name, so the game must have called SetEventListener
        // first; without it this throws instead of losing the events.
        var target = engine.Find(Listener ?? throw new InvalidOperationException("no listener registered"))!;
        // Sends the events back to back with no frame between them, which lets a test check what
        // happens when two arrive together.
        foreach (var ev in events) target.SendMessage(LovinEvents.Operation, ev);
    }
}

public sealed class ScriptedVideo(ScriptedNetworks log) : IVideoAdNetwork
{
    public bool DefaultReady;
    public bool RewardedReady;
    public string? GameId;
    public bool? TestMode;
    public Action<ShowResult>? LastCallback;

    public void Initialize(string gameId, bool testMode) { GameId = gameId; TestMode = testMode; }

    /// <summary>
    /// A call without a placement, or with one other than Rewarded, is answered from DefaultReady.
    /// </summary>
    public bool IsReady(string? placementId = null) => placementId == VideoPlacements.Rewarded ? RewardedReady : DefaultReady;

    public void Show(string? placementId = null, Action<ShowResult>? resultCallback = null)
    {
        // Keeps just the latest callback, so a second Show before End drops the first one's
        // result. Readiness is left as it was, unlike in the other two networks.
        LastCallback = resultCallback;
        log.Note(placementId == VideoPlacements.Rewarded ? "video.rewarded.show" : "video.show");
    }

    /// <summary>Ends the last shown video.</summary>
    public void End(ShowResult result) => LastCallback!.Invoke(result);
}
