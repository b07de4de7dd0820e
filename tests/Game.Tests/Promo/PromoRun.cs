using System.Diagnostics;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Tests.Fakes;

namespace PipKitchen.Game.Tests.Promo;

/// <summary>
/// A headless run with the fake platform, settings whose promotion addresses point at a loopback
/// server, a real data folder that outlives <see cref="Restart"/>, and steps paced in real time so
/// downloads can finish.
/// </summary>
internal sealed class PromoRun : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "pipkitchen-promo-" + Guid.NewGuid().ToString("N"));

    private int _scenes;

    private readonly Func<string, string?>? _readFault;

    /// <param name="readFault">Refuses opening a path as the system would refuse another user's file.</param>
    public PromoRun(bool showAds = true, Func<string, string?>? readFault = null)
    {
        ShowAds = showAds;
        _readFault = readFault;
        Directory.CreateDirectory(_dataDirectory);
        Start();
    }

    public PromoTestServer Server { get; } = new();
    public FakePlatform Platform { get; private set; } = new();
    public HeadlessHost Host { get; private set; } = null!;
    public GameEngine Engine => Host.Engine;
    public bool ShowAds { get; }

    public string DataDirectory => _dataDirectory;

    public GameSettings Settings => new()
    {
        PackageIdentifier = PromoFixtures.OwnId,
        Links = new LinkSettings { StorePrefix = "https://127.0.0.1/store?id=", PrivacyPolicy = "https://127.0.0.1/privacy", DeveloperPage = "https://127.0.0.1/dev" },
        Share = new ShareSettings { Text = "Look what I cooked!" },
        Promotion = new PromotionSettings
        {
            LoadingScreen = Server.Url("/loading.json"),
            NativeAds = Server.Url("/native.json"),
            MoreApps = Server.Url("/more.json"),
            GifAds = Server.Url("/gif.json"),
        },
    };

    /// <summary>A new process on the same data folder: statics back to a fresh start.</summary>
    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    private void Start()
    {
        ProcessWideState.ResetAll();
        Host = new HeadlessHost(dataDirectory: _dataDirectory, services: new ServiceOptions { ReadFault = _readFault });
        Engine.Network.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        if (ShowAds)
        {
            Engine.Files.WriteAllText(RemoteConfig.CacheFile, "{\"showAds\": true}");
            Engine.RemoteConfig.Start("");
        }
        Platform = new FakePlatform();
        GameServices.Install(Engine, Platform.Bundle(), Settings);
        PipKitchen.Game.GrownUps.GrownUpGateRig.Install(Engine);
    }

    /// <summary>Opens a scene made by <paramref name="build"/> and runs its first frames.</summary>
    public void Open(SceneBuilder build)
    {
        var name = "PromoTest_" + _scenes;
        Engine.Scenes.Register(name, 900 + _scenes++, build);
        Host.Load(name);
        Host.StepFrames(2);
    }

    /// <summary>Steps until the condition holds, giving the network real time; fails after <paramref name="seconds"/> of wall time.</summary>
    public void StepUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new Xunit.Sdk.XunitException("waited " + seconds + " s for " + what);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps for a while of real time (so a download that should not happen would have).</summary>
    public void StepFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) { Host.Step(); Thread.Sleep(1); }
    }

    public bool Logged(string line) => Engine.Log.Contains(line);

    public byte[]? File(string name) => Engine.Files.TryReadAllBytes(name);

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        ProcessWideState.ResetAll();
        try { Directory.Delete(_dataDirectory, recursive: true); } catch (IOException) { }
    }
}
