using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Ads;

/// <summary>
/// Asks, one probe at a time, whether the internet is really usable before an ad or a promotion touches
/// the network. A request made while a probe runs is dropped (its caller hears nothing).
/// </summary>
[Core.ProcessWideState]
public sealed class CheckInternetConnectivity_ZUN : Behaviour
{
    /// <summary>A reply slower than this many milliseconds counts as offline.</summary>
    public const int SlowReplyMs = 120;
    public const float PollSeconds = 0.05f;

    public static CheckInternetConnectivity_ZUN? _instance;

    /// <summary>Limit of one check, in accumulated frame time.</summary>
    public float timeOut = 1.0f;
    public float tempTime;
    public bool busy;

    protected override void Awake()
    {
        if (_instance is null || !_instance.IsAlive()) _instance = this;
    }

    /// <summary>Probes the configured address and answers once; ignored while another check runs.</summary>
    public void CheckInternetConnection(Action<bool, PingHandle> action)
    {
        if (busy) return;
        busy = true;
        StartRoutine(Check(Engine.Network.PingProbe(), action));
    }

    /// <summary>The same check against another address, whether or not one is running.</summary>
    public void CheckPing(string ip, Action<bool, PingHandle> action) => StartRoutine(Check(Engine.Network.Ping(ip), action));

    private IEnumerator Check(PingHandle ping, Action<bool, PingHandle> action)
    {
        // Each poll adds only one frame's time, so the limit counts polls rather than wall time.
        while (!ping.IsDone && tempTime < timeOut)
        {
            tempTime += Engine.Time.DeltaTime;
            yield return Wait.Seconds(PollSeconds);
        }
        busy = false;
        var timedOut = tempTime >= timeOut;
        tempTime = 0f;
        action?.Invoke(!timedOut && ping.Time < SlowReplyMs, ping);
    }

    /// <summary>A checker that goes away mid-check must not leave the next one busy for ever.</summary>
    protected override void OnDisable()
    {
        busy = false;
        tempTime = 0f;
    }

    internal static void ResetStatics() => _instance = null;
}
