using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>The outcome messages the ad code sends, by name, to the object that asked.</summary>
public static class AdMessages
{
    public const string VideoWatches = "VideoWatches";
    public const string RewardedVideoFailed = "RewardedVideoFailed";
    public const string AdWatched = "AdWatched";
    public const string CallRewardedVideo = "CallRewardedVideo";

    /// <summary>Sends to the requester when there is one still alive; a requester that went with its scene hears nothing.</summary>
    public static void Send(GameObject? target, string message)
    {
        if (target is not null && target.IsAlive()) target.SendMessage(message);
    }
}
