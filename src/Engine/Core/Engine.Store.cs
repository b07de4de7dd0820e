using PipKitchen.Engine.Services;

namespace PipKitchen.Engine;

/// <summary>The store and the network: saved keys, remote settings, web requests, data files, the probe.</summary>
public sealed partial class GameEngine
{
    public DataDirectory Files { get; private set; } = null!;
    public SavedPrefs Prefs { get; private set; } = null!;
    public WebClient Web { get; private set; } = null!;
    public RemoteConfig RemoteConfig { get; private set; } = null!;
    public NetworkProbe Network { get; private set; } = null!;

    /// <summary>When the game hears outside answers: at once (real time) or at fixed simulated delays.</summary>
    public IoDelivery Io { get; private set; } = null!;

    private void InitStore()
    {
        var services = Options.Services;
        Io = new IoDelivery();
        if (services.SimulatedIo is { } delays) Io.Simulate(delays);
        Files = new DataDirectory(Options.DataDirectory, services.ReadFault);
        Sprites.UseSizeCache(Files);
        Prefs = new SavedPrefs(Options.DataDirectory, Log, services.Prefs, services.ReadFault);
        Web = new WebClient(Files, services.Web, delivery: Io);
        RemoteConfig = new RemoteConfig(Files, Web, Log);
        RemoteConfig.Start(services.RemoteConfigAddress);
        Network = new NetworkProbe(services.ProbeAddress, delivery: Io);
    }

    private void StepIo() => Io.Step(Time.UnscaledDeltaTime);

    private void FlushStore() => Prefs.FlushIfChanged();

    private void ShutdownStore()
    {
        Prefs.Close();
        Web.Dispose();
    }
}
