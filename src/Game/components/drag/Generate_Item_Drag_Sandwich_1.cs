using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>A topping placed on the sandwich, which the child can move again. The first one to start is published.</summary>
[ProcessWideState]
public sealed class Generate_Item_Drag_Sandwich_1 : StayWhereDroppedDragHandle
{
    public static Generate_Item_Drag_Sandwich_1? _inst;

    protected override void Start()
    {
        if (_inst is null || !_inst.IsAlive()) _inst = this;
    }

    internal static void ResetStatics() => _inst = null;
}
