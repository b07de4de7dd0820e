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

    partial void InitStore()
    {
        var services = Options.Services;
        Files = new DataDirectory(Options.DataDirectory);
        Sprites.UseSizeCache(Files);
        Prefs = new SavedPrefs(Options.DataDirectory, Log, services.Prefs);
        Web = new WebClient(Files, services.Web);
        RemoteConfig = new RemoteConfig(Files, Web, Log);
        RemoteConfig.Start(services.RemoteConfigAddress);
        Network = new NetworkProbe(services.ProbeAddress);
    }

    partial void FlushStore() => Prefs.FlushIfChanged();

    partial void ShutdownStore()
    {
        Prefs.Close();
        Web.Dispose();
    }
}
