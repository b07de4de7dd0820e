using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The run's ad networks on a kept object, so the ad code reaches them without a static:
/// <c>AdNetworkHost.Of(Engine)</c>. A run that installed none sees networks that never have an ad.
/// </summary>
public sealed class AdNetworkHost : Behaviour
{
    public const string ObjectName = "Ad_Networks";

    [NonSerialized] public AdNetworks Networks = AdNetworks.None;

    public static AdNetworks Of(GameEngine engine) => engine.FindObjectOfType<AdNetworkHost>()?.Networks ?? AdNetworks.None;

    /// <summary>Puts the networks on a new kept object (once per run, before the first scene).</summary>
    public static AdNetworkHost Install(GameEngine engine, AdNetworks networks)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.CreateObject(ObjectName);
        var host = obj.AddComponent<AdNetworkHost>();
        host.Networks = networks ?? AdNetworks.None;
        engine.Scenes.KeepAcrossLoads(obj);
        return host;
    }
}
