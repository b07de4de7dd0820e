using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>The fryer station: raw fries into the basket, fried fries into the serving box. Its zones do the work.</summary>
[ProcessWideState]
public sealed class Fries_Making_2_Main : Behaviour
{
    public static Fries_Making_2_Main? _inst;

    /// <summary>The station's next button, parked off screen.</summary>
    public GameObject? Next_Btn;

    public static Fries_Making_2_Main? Live => _inst is { } m && m.IsAlive() ? m : null;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (Live is null) _inst = this;
    }
}
