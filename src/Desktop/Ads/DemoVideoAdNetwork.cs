using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

/// <summary>
/// The demo of the platform's video-ad network: a default placement (a short video that may be skipped
/// after the close delay) and the rewarded placement. Each placement loads its next video by itself.
/// </summary>
public sealed class DemoVideoAdNetwork : IVideoAdNetwork
{
    private readonly Placement _default;
    private readonly Placement _rewarded;

    public DemoVideoAdNetwork(DemoAdStage stage)
    {
        _default = new Placement(stage, rewarded: false);
        _rewarded = new Placement(stage, rewarded: true);
    }

    public string? GameId { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        _default.Load();
        _rewarded.Load();
    }

    public bool IsReady(string? placementId = null) => Of(placementId).Loaded;

    public void Show(string? placementId = null, Action<ShowResult>? resultCallback = null) => Of(placementId).Show(resultCallback);

    private Placement Of(string? placementId) => placementId == VideoPlacements.Rewarded ? _rewarded : _default;

    private sealed class Placement(DemoAdStage stage, bool rewarded) : DemoAdSlot(stage)
    {
        private Action<ShowResult>? _callback;

        public void Load()
        {
            if (!Loaded && !IsLoading) BeginLoad();
        }

        public void Show(Action<ShowResult>? callback)
        {
            if (!Loaded || !Stage.PlayVideo(this, rewarded))
            {
                callback?.Invoke(ShowResult.Failed);
                return;
            }
            Loaded = false;
            _callback = callback;
        }

        // The network keeps trying: a placement that found nothing asks again after another wait.
        protected override void OnLoadEnded(bool filled)
        {
            if (!filled) BeginLoad();
        }

        protected internal override void OnShowEnded(ShowResult result)
        {
            var callback = _callback;
            _callback = null;
            Load();
            callback?.Invoke(result);
        }
    }
}
