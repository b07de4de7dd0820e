/*
 * Two slots on the shared stage, one plain and one rewarded, stand behind the load, ready and show
 * calls. The stage times each load and reports its end, and the end of each show, back to the
 * slot, which passes it on as text through Send. SetEventListener has to come before the first
 * load or show, or those events are lost.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

/// <summary>
/// The demo of the interstitial and rewarded-interstitial network: its outcomes go as text events to the
/// registered scene object, as the real one sends them.
/// </summary>
public sealed class DemoLovinNetwork : ILovinNetwork
{
    public const string InterstitialLoadFailed = "LOADINTERFAILED";

    private readonly GameEngine _engine;
    private readonly Slot _interstitial;
    private readonly Slot _rewarded;
    private string? _listener;

    public DemoLovinNetwork(GameEngine engine, DemoAdStage stage)
    {
        _engine = engine;
        _interstitial = new Slot(this, stage, rewarded: false);
        _rewarded = new Slot(this, stage, rewarded: true);
    }

    public bool Initialized { get; private set; }

    public void SetSdkKey(string key) { }

    public void InitializeSdk() => Initialized = true;

    public void SetEventListener(string objectName) => _listener = objectName;

    public void PreloadInterstitial() => _interstitial.Load();

    public bool HasPreloadedInterstitial() => _interstitial.Loaded;

    public void ShowInterstitial() => _interstitial.Show();

    public void LoadRewardedInterstitial() => _rewarded.Load();

    public bool IsIncentInterstitialReady() => _rewarded.Loaded;

    public void ShowRewardedInterstitial() => _rewarded.Show();

    private void Send(string ev)
    {
        if (_listener is null) return;
        // The object is looked up by name for each event, so one created later under that name
        // still gets them; with none found, the event is dropped.
        if (_engine.Find(_listener) is { } target) target.SendMessage(LovinEvents.Operation, ev);
    }

    private sealed class Slot(DemoLovinNetwork network, DemoAdStage stage, bool rewarded) : DemoAdSlot(stage)
    {
        public void Load()
        {
            // A repeated request neither restarts a running wait nor replaces an ad that is ready.
            if (!Loaded && !IsLoading) BeginLoad();
        }

        public void Show()
        {
            if (!Loaded) return;
            var shown = rewarded ? Stage.PlayVideo(this, rewarded: true) : Stage.ShowHouseAd(this);
            if (!shown) return;
            // Spent only once the stage has taken it; a refused show sends nothing and keeps the
            // ad.
            Loaded = false;
            network.Send(rewarded ? "VIDEOBEGAN" : LovinEvents.DisplayedInterstitial);
        }

        protected override void OnLoadEnded(bool filled)
        {
            // Each slot has its own failure text, so the listener can tell which load failed.
            if (rewarded) network.Send(filled ? LovinEvents.LoadedRewarded : LovinEvents.LoadFailed);
            else network.Send(filled ? LovinEvents.LoadedInterstitial : InterstitialLoadFailed);
        }

        protected internal override void OnShowEnded(ShowResult result)
        {
            if (!rewarded) { network.Send(LovinEvents.HiddenInterstitial); return; }
            // The outcome goes before the hidden event: a finished video sends RewardApproved with
            // "|1" and then HiddenRewarded, a skipped one VideoStopped and then HiddenRewarded.
            network.Send(result == ShowResult.Finished ? LovinEvents.RewardApproved + "|1" : LovinEvents.VideoStopped);
            network.Send(LovinEvents.HiddenRewarded);
        }
    }
}
