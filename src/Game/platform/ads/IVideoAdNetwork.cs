namespace PipKitchen.Game.Platform.Ads;

/// <summary>How one shown video ended; the show callback hears it once.</summary>
public enum ShowResult { Failed, Skipped, Finished }

/// <summary>The platform's video-ad network: a default placement and the rewarded placement.</summary>
public interface IVideoAdNetwork
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement (null: the default one) has a video ready.</summary>
    bool IsReady(string? placementId = null);

    /// <summary>Shows the placement (null: the default one); <paramref name="resultCallback"/> hears the outcome once.</summary>
    void Show(string? placementId = null, Action<ShowResult>? resultCallback = null);
}

public static class VideoPlacements
{
    public const string Rewarded = "rewardedVideo";
}
