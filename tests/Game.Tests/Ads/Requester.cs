using PipKitchen.Engine;

namespace PipKitchen.Game.Tests.AdFramework;

/// <summary>A scene object that hears the rewarded and interstitial outcome messages and writes them down.</summary>
public sealed class Requester : Behaviour
{
    public readonly List<string> Heard = new();

    public void VideoWatches() => Heard.Add("VideoWatches");
    public void RewardedVideoFailed() => Heard.Add("RewardedVideoFailed");
    public void AdWatched() => Heard.Add("AdWatched");
}
