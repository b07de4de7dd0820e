namespace PipKitchen.Desktop.Ads;

/// <summary>What the demo networks put on screen during a run, for the run report.</summary>
public sealed class DemoAdCounts
{
    public int Interstitials { get; internal set; }
    public int RewardedVideos { get; internal set; }

    /// <summary>Times a banner came into view.</summary>
    public int Banners { get; internal set; }
}
