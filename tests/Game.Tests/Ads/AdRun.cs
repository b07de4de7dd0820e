using System.Net;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;
using PipKitchen.Game.Tests.Fakes;

namespace PipKitchen.Game.Tests.AdFramework;

/// <summary>
/// A headless run with the kept ad object of the splash scene, scripted networks, fake native services,
/// a scripted ping and a switchable network. <see cref="Start"/> wakes it; <see cref="Restart"/> starts
/// a second run on the same saved keys.
/// </summary>
public sealed class AdRun : IDisposable
{
    public const string AdScene = "Ads";
    public const string OtherScene = "Other";

    private readonly string _dataDirectory;
    private readonly ScriptedPing _ping = new();

    public AdRun()
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "pip-ads-" + Guid.NewGuid().ToString("N"));
        Boot();
    }

    public HeadlessHost Host { get; private set; } = null!;
    public GameEngine Engine => Host.Engine;
    public FakePlatform Fakes { get; private set; } = null!;
    public ChannelNotifications Reminders { get; private set; } = null!;
    public ScriptedNetworks Networks { get; private set; } = null!;
    public GameSettings Settings { get; set; } = new() { Ads = new AdSettings { AdmobBanner = "unit-banner", AdmobInterstitial = "unit-inter", AdmobRewarded = "unit-rewarded", VideoGameId = "game-1", LovinKey = "key-1" } };

    /// <summary>Changes the designer's values before the ad object wakes.</summary>
    public Action<AssignAdIds_ZUN>? Configure { get; set; }

    /// <summary>What the other scene holds (call points, locks...); built on every load of it.</summary>
    public Action<GameEngine>? BuildOther { get; set; }

    public AssignAdIds_ZUN Ids => AssignAdIds_ZUN.instance!;
    public List<string> Toasts => Fakes.Toast.Shown;

    /// <summary>Any network at all, and the probe's reply time (null: no reply).</summary>
    public void Online(bool reachable = true, long? pingMs = 10)
    {
        Engine.Network.ReachabilityOverride = reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        _ping.ReplyMs = pingMs;
    }

    /// <summary>The remote settings document the run sees (written as the cached copy).</summary>
    public void Remote(string json)
    {
        Engine.Files.WriteAllText(RemoteConfig.CacheFile, json);
        Engine.RemoteConfig.Start("");
    }

    public void Start()
    {
        Host.Load(AdScene);
        Host.StepFrames(2);
    }

    /// <summary>Opens the other scene (the kept ad object stays) and lets it start.</summary>
    public void OpenOther()
    {
        Host.Load(OtherScene);
        Host.StepFrames(2);
    }

    /// <summary>A new process on the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Boot();
        Start();
    }

    /// <summary>Steps until connectivity checks have answered (the ping replies from another thread).</summary>
    public void Settle(int frames = 10)
    {
        for (var i = 0; i < 2000 && CheckInternetConnectivity_ZUN._instance is { busy: true }; i++) { Host.Step(); Thread.Sleep(1); }
        Host.StepFrames(frames);
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessWideState.ResetAll();
        try { Directory.Delete(_dataDirectory, true); } catch (IOException) { }
    }

    private void Boot()
    {
        ProcessWideState.ResetAll();
        Host = new HeadlessHost(dataDirectory: _dataDirectory);
        Fakes = new FakePlatform();
        Reminders = new ChannelNotifications(Fakes.Notifications);
        var b = Fakes.Bundle();
        GameServices.Install(Engine, b with { Notifications = Reminders }, Settings);
        Networks = new ScriptedNetworks(Engine);
        AdNetworkHost.Install(Engine, Networks.Bundle);
        Engine.Network.ProbeAddress = "127.0.0.1";
        Engine.Network.Sender = _ping;
        Online();
        Engine.Scenes.Register(AdScene, 0, e =>
        {
            var obj = e.CreateObject("Ad_Settings");
            obj.AddComponent<CheckInternetConnectivity_ZUN>();
            var ids = AdSettingsObject.AddTo(e, obj);
            Configure?.Invoke(ids);
        });
        Engine.Scenes.Register(OtherScene, 1, e => BuildOther?.Invoke(e));
    }

    /// <summary>Holds every ping's reply until the returned gate is opened: a probe is then surely still running.</summary>
    public TaskCompletionSource HoldPings()
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ping.Gate = gate;
        return gate;
    }

    private sealed class ScriptedPing : IPingSender
    {
        public volatile object? Reply = 10L;
        public volatile TaskCompletionSource? Gate;
        public long? ReplyMs { get => (long?)Reply; set => Reply = value; }

        public async Task<long?> SendAsync(IPAddress address, TimeSpan timeout, CancellationToken token)
        {
            if (Gate is { } gate) await gate.Task.ConfigureAwait(false);
            return ReplyMs;
        }
    }
}

/// <summary>Fake reminders that also know channels.</summary>
public sealed class ChannelNotifications(FakeNotifications inner) : INotifications, INotificationChannels
{
    public FakeNotifications Inner => inner;
    public List<NotificationChannel> Registered { get; } = new();
    public IReadOnlyList<NotificationChannel> Channels => Registered;
    public IReadOnlyList<LocalNotification> Pending => inner.Pending;
    public void RegisterChannel(NotificationChannel channel) => Registered.Add(channel);
    public void Schedule(LocalNotification notification) => inner.Schedule(notification);
    public void CancelAll() => inner.CancelAll();
    public IReadOnlyList<LocalNotification> TakeDue(DateTime now) => inner.TakeDue(now);
}
