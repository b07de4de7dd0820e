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

    /// <summary>Puts the services on a new kept object (the grown-ups' folder installs the gate beside it).</summary>
    public static GameServices Install(GameEngine engine, GamePlatform? platform, GameSettings? settings)
    {
        var obj = engine.CreateObject(ObjectName);
        var services = obj.AddComponent<GameServices>();
        services.Platform = platform;
        services.Settings = settings ?? new GameSettings();
        engine.Scenes.KeepAcrossLoads(obj);
        return services;
    }

    /// <summary>
    /// Asks for a link to open: an address the link rules refuse goes no further; any other waits for a
    /// grown-up to pass the gate, then goes to the browser. <paramref name="opened"/> runs only when the
    /// browser really started, so a decision recorded there is one a grown-up made and that happened.
    /// </summary>
    public void OpenLink(string address, Action? opened = null)
    {
        if (!LinkRules.TryCheck(address, out var checkedAddress, out var reason)) { Engine.Log.Info("link not opened: " + reason); return; }
        if (Platform is null) { Engine.Log.Info("no link service in this run; not opening " + address); return; }
        var links = Platform.Links;
        var log = Engine.Log;
        var site = checkedAddress.Host.Length > 0 ? checkedAddress.Host : checkedAddress.Scheme;
        var purpose = "open " + site;
        if (Engine.FindObjectOfType<IGrownUpGate>() is not { } gate) { log.Info("no grown-up gate in this run; not doing: " + purpose); return; }
        gate.Ask(purpose, () =>
        {
            if (links.Open(checkedAddress)) opened?.Invoke();
            else log.Info("link not opened: the browser did not start");
        });
    }

    /// <summary>The version of this build, for the grown-ups' screens; empty in a run without a platform.</summary>
    public string Version => Platform?.Package.Version ?? "";

    /// <summary>This app's page in the store.</summary>
    public string StorePage => Settings.Links.StorePrefix + Settings.PackageIdentifier;
}
