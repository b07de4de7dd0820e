using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Ads;

/// <summary>How the demo networks behave: how often and how fast an ad loads, and how long one stays up.</summary>
public sealed record DemoAdOptions
{
    /// <summary>No full-screen ad may keep a child from closing it longer than this.</summary>
    public const float MaxCloseAfterSeconds = 5f;

    /// <summary>Share of loads that find an ad, 0..1.</summary>
    public double Fill { get; init; } = 1.0;

    public double LatencySeconds { get; init; } = 0.5;

    /// <summary>Seconds before the close button of a house ad shows (at most <see cref="MaxCloseAfterSeconds"/>).</summary>
    public float CloseAfterSeconds { get; init; } = 3f;

    /// <summary>Length of a demo "video".</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>The built-in player is playing: a house ad closes itself once it may, a video plays to its end.</summary>
    public bool PlaysItself { get; init; }

    public int Seed { get; init; } = 1;

    public static DemoAdOptions From(AdSettings ads, bool playsItself, int seed)
    {
        ArgumentNullException.ThrowIfNull(ads);
        return new DemoAdOptions
        {
            Fill = ads.DemoFill,
            LatencySeconds = ads.DemoLatencySeconds,
            PlaysItself = playsItself,
            Seed = seed,
        };
    }

    internal float CloseDelay => Math.Clamp(CloseAfterSeconds, 0f, MaxCloseAfterSeconds);
}
