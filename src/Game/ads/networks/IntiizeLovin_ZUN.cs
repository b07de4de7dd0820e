using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// Starts the second network and turns its text events, sent to this object by name, into the framework's
/// messages: a reward gives "VideoWatches", a stopped or failed video "RewardedVideoFailed", a hidden
/// interstitial "AdWatched".
/// </summary>
public sealed class IntiizeLovin_ZUN : Behaviour
{
    private ILovinNetwork Network => AdNetworkHost.Of(Engine).Lovin;

    protected override void Start() => AdGuard.Run(this, () =>
    {
        var network = Network;
        network.SetSdkKey(AssignAdIds_ZUN._lovinid);
        network.InitializeSdk();
        network.LoadRewardedInterstitial();
        network.SetEventListener(GameObject.Name);
        network.PreloadInterstitial();
    });

    public void onAppLovinEventReceived(string ev) => AdGuard.Run(this, () => Handle(ev ?? ""));

    private void Handle(string ev)
    {
        // A full-screen ad pauses the game's sound; any event means the game has the screen back.
        Engine.Audio.Paused = false;
        if (ev.Contains(LovinEvents.RewardApproved, StringComparison.Ordinal))
        {
            var bar = ev.IndexOf('|', StringComparison.Ordinal);
            if (bar < 0 || !double.TryParse(ev.AsSpan(bar + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                Engine.Log.Info("reward event without a reward amount: " + ev);
                return;
            }
            Network.LoadRewardedInterstitial();
            AdMessages.Send(WatchRewardedVideoAd_ZUN.callBackObject, AdMessages.VideoWatches);
        }
        else if (ev.Contains(LovinEvents.VideoStopped, StringComparison.Ordinal) || ev.Contains(LovinEvents.LoadFailed, StringComparison.Ordinal))
        {
            AdMessages.Send(WatchRewardedVideoAd_ZUN.callBackObject, AdMessages.RewardedVideoFailed);
        }
        if (ev.Contains(LovinEvents.HiddenInterstitial, StringComparison.Ordinal))
        {
            InterstitialBasedItemsUnlocking_ZUN.InterstitialClosed();
            Network.PreloadInterstitial();
        }
        if (ev == LovinEvents.LoadFailed) Network.LoadRewardedInterstitial();
    }
}
