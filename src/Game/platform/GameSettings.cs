namespace PipKitchen.Game.Platform;

/// <summary>
/// Every value the game and its services take from <c>assets/settings.json</c> (and a <c>--config</c>
/// file over it). Deployers supply real addresses and ad identifiers; the shipped file has only
/// loopback or empty addresses and demo identifiers.
/// </summary>
public sealed record GameSettings
{
    public string PackageIdentifier { get; init; } = "org.pipkitchen.game";
    public AdSettings Ads { get; init; } = new();
    public LinkSettings Links { get; init; } = new();
    public ShareSettings Share { get; init; } = new();
    public NotificationSettings Notifications { get; init; } = new();
    public NetworkSettings Network { get; init; } = new();
    public PromotionSettings Promotion { get; init; } = new();
    /// <summary>Simulated seconds each kind of outside answer takes in a headless run (the window uses real time).</summary>
    public PipKitchen.Engine.Services.IoDelays HeadlessDelays { get; init; } = new();
    public bool Captions { get; init; } = true;
    public bool Vibration { get; init; } = true;
}

public sealed record AdSettings
{
    public string AdmobBanner { get; init; } = "";
    public string AdmobInterstitial { get; init; } = "";
    public string AdmobRewarded { get; init; } = "";
    public string VideoGameId { get; init; } = "";
    public string LovinKey { get; init; } = "";

    /// <summary>Share of demo ad requests that find an ad, 0..1.</summary>
    public double DemoFill { get; init; } = 1.0;

    /// <summary>Seconds a demo ad takes to load.</summary>
    public double DemoLatencySeconds { get; init; } = 0.5;

    public bool SkipFirstAd { get; init; }
}

public sealed record LinkSettings
{
    /// <summary>The store's app-details address; the package identifier is appended.</summary>
    public string StorePrefix { get; init; } = "";
    public string DeveloperPage { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
}

public sealed record ShareSettings
{
    public string Text { get; init; } = "";
}

public sealed record NotificationSettings
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
}

public sealed record NetworkSettings
{
    public string RemoteSettings { get; init; } = "";
    public string ProbeAddress { get; init; } = "127.0.0.1";
    public double ConnectSeconds { get; init; } = 5;
    public double TotalSeconds { get; init; } = 15;
    public long MaxBytes { get; init; } = 2L * 1024 * 1024;
}

public sealed record PromotionSettings
{
    public string NativeAds { get; init; } = "";
    public string LoadingScreen { get; init; } = "";
    public string GifAds { get; init; } = "";
    public string MoreApps { get; init; } = "";
}
