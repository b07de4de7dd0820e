using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Sandwich;

/// <summary>The sandwich's topping zone: only the first one to start stays; a second one removes itself.</summary>
[ProcessWideState]
public sealed class Topping_Collider_SW_1 : Behaviour
{
    public static Topping_Collider_SW_1? _inst;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is not null && _inst.IsAlive()) Engine.Destroy(this);
        else _inst = this;
    }
}
