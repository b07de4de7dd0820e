using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Desktop.Ads;

/// <summary>The desktop's three demo networks on one stage, installed for the game with their counts for the report.</summary>
public sealed class DemoAds
{
    private DemoAds(DemoAdStage stage, AdNetworks networks)
    {
        Stage = stage;
        Networks = networks;
    }

    public DemoAdStage Stage { get; }
    public AdNetworks Networks { get; }
    public DemoAdCounts Counts => Stage.Counts;

    public static DemoAds Create(GameEngine engine, DemoAdOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stage = DemoAdStage.Create(engine, options);
        var networks = new AdNetworks(new DemoAdmobNetwork(stage), new DemoLovinNetwork(engine, stage), new DemoVideoAdNetwork(stage));
        return new DemoAds(stage, networks);
    }

    /// <summary>Builds the demo networks from the settings and hands them to the game.</summary>
    public static DemoAds Install(GameEngine engine, AdSettings settings, bool playsItself, int seed)
    {
        var ads = Create(engine, DemoAdOptions.From(settings, playsItself, seed));
        AdNetworkHost.Install(engine, ads.Networks);
        return ads;
    }
}
