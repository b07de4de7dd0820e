using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Core;

/// <summary>
/// The run's native services and settings, on a kept object so every scene can reach them without a
/// static: <c>GameServices.Of(Engine)</c>. A run without a platform (a test) has none, and callers skip.
/// </summary>
public sealed class GameServices : Behaviour
{
    public const string ObjectName = "Game_Services";

    public GamePlatform? Platform;
    public GameSettings Settings = new();

    /// <summary>The services of this engine's run, or null.</summary>
    public static GameServices? Of(GameEngine engine) => engine.FindObjectOfType<GameServices>();

    /// <summary>Puts the services on a new kept object.</summary>
    public static GameServices Install(GameEngine engine, GamePlatform? platform, GameSettings? settings)
    {
        var obj = engine.CreateObject(ObjectName);
        var services = obj.AddComponent<GameServices>();
        services.Platform = platform;
        services.Settings = settings ?? new GameSettings();
        engine.Scenes.KeepAcrossLoads(obj);
        return services;
    }

    /// <summary>Asks for a link to open (the link service checks it and asks a grown-up first).</summary>
    public void OpenLink(string address)
    {
        if (Platform is null) { Engine.Log.Info("no link service in this run; not opening " + address); return; }
        var request = Platform.Links.RequestOpen(address);
        if (request.Outcome == LinkOutcome.Refused) Engine.Log.Info("link not opened: " + request.Reason);
    }

    /// <summary>The version of this build, for the grown-ups' screens; empty in a run without a platform.</summary>
    public string Version => Platform?.Package.Version ?? "";

    /// <summary>This app's page in the store.</summary>
    public string StorePage => Settings.Links.StorePrefix + Settings.PackageIdentifier;
}
